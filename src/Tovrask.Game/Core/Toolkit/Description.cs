using System.Reflection;

namespace Tovrask.Core.Toolkit;

/// <summary>How a member of an enumeration reads to a player.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class Description(string enumDescription) : Attribute
{
    public string EnumDescription => enumDescription;
}

public static class EnumExtensions
{
    public static string GetEnumDescription(this Enum value) =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<Description>()?.EnumDescription ?? value.ToString();
}
