using System.Globalization;

namespace Tovrask.Engine.Graphics;

/// <summary>Red, green, blue and opacity from 0 to 1, not premultiplied.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(int rgb, float alpha = 1) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>From a basic colour's name, or from # and 3, 4, 6 or 8 hex digits. Null for anything else.</summary>
    public static Color? FromHtml(ReadOnlySpan<char> text) => text switch
    {
        ['#', var r, var g, var b] => FromHtml(['#', r, r, g, g, b, b]),
        ['#', var r, var g, var b, var a] => FromHtml(['#', r, r, g, g, b, b, a, a]),
        ['#', .. var digits] when digits.Length is 6 or 8 && int.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits) =>
            digits.Length == 6 ? Hex(bits) : Hex(bits >> 8, (bits & 255) / 255f),
        _ => System.Drawing.Color.FromName(text.ToString()) is { IsKnownColor: true } named ? Hex(named.ToArgb(), named.A / 255f) : null,
    };

    public static Color Lerp(Color a, Color b, float t) =>
        new(float.Lerp(a.R, b.R, t), float.Lerp(a.G, b.G, t), float.Lerp(a.B, b.B, t), float.Lerp(a.A, b.A, t));

    public Color Lighter(float amount) => Lerp(this, White with { A = A }, amount);

    public Color Darker(float amount) => Lerp(this, Black with { A = A }, amount);

    /// <summary>Six hex digits, as in "FF8800".</summary>
    public string ToHex() => $"{ToRgb():X6}";

    /// <summary>Red, green and blue in the low three bytes, red highest: formatted as "X6", the digits of <see cref="ToHex"/>.</summary>
    public uint ToRgb() => ToByte(R) << 16 | ToByte(G) << 8 | ToByte(B);

    /// <summary>Four bytes that lie in memory as red, green, blue, alpha.</summary>
    public uint ToRgba() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    private static uint ToByte(float channel) => (uint)(Scalars.Clamp01(channel) * 255 + 0.5f);
}
