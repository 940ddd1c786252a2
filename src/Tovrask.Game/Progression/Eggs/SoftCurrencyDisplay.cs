using Tovrask.Core.Coins;
using Tovrask.Core.Toolkit;

namespace Tovrask.Progression.Eggs;

/// <summary>A price: an icon and an amount.</summary>
public sealed class SoftCurrencyDisplay : Component
{
    private const float RefusalSeconds = 0.4f;
    private const float RefusalShake = 20;

    private Vector2 _defaultPosition;
    private Tween? _shake;

    public required LayoutGroup LayoutGroup { get; init; }
    public required UiRect Root { get; init; }
    public required Template EntryTemplate { get; init; }
    public required Sprite MoneyIcon { get; init; }
    public Color MoneyLabelColor { get; init; } = Color.White;

    /// <summary>Whether a price of nothing is written out, which the display reads none of: every price shows.</summary>
    public bool DisplayZeroSoft { get; init; }

    /// <inheritdoc cref="DisplayZeroSoft"/>
    public bool DisplayZeroHard { get; init; }

    /// <summary>Made on first use, because a stand writes its price while its panel is still switched off.</summary>
    private FauncrestSoftValueCurrencyEntryView Entry => field ??= CreateEntry();

    public void RedrawMoney(int amount, bool animate) => Entry.SetValue(amount);

    public void NotifyNotEnough()
    {
        _shake?.Kill();
        Root.AnchoredPosition = _defaultPosition;
        Entry.BumpLabelColor(MoneyLabelColor, RefusalSeconds);
        _shake = Root.Owner.ShakePosition(Vector3.UnitX * RefusalShake, RefusalSeconds);
    }

    protected override void OnCreate() => _defaultPosition = Root.AnchoredPosition;

    private FauncrestSoftValueCurrencyEntryView CreateEntry()
    {
        var entry = EntryTemplate.Instantiate(LayoutGroup.Owner).Get<FauncrestSoftValueCurrencyEntryView>();
        entry.Owner.SiblingIndex = 0;
        entry.Icon.Sprite = MoneyIcon;
        entry.SetDefaultLabelColor(MoneyLabelColor);
        return entry;
    }
}

/// <summary>One currency of a price.</summary>
public sealed class FauncrestSoftValueCurrencyEntryView : UiComponent
{
    private Color _defaultLabelColor = Color.White;

    public required Image Icon { get; init; }
    public required Label Text { get; init; }

    public void SetValue(int amount) => Text.Text = SoftCurrencyController.FormatForUI(amount);

    public void SetDefaultLabelColor(Color color) => Text.Color = _defaultLabelColor = color;

    public void BumpLabelColor(Color color, float time) => Text.DoBumbColor(_defaultLabelColor, color, time);
}
