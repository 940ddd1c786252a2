/*
 * Lists possible pets with their chances by creating one entry view per call under the layout
 * group, and keeps the views in a list in the order shown.
 */
using Tovrask.Core.Coins;

namespace Tovrask.Progression.Eggs;

/// <summary>A row of what an egg may hold.</summary>
public sealed class ChancesDisplay : Component
{
    private readonly List<ChanceEntryView> _entries = [];

    public required HorizontalLayoutGroup LayoutGroup { get; init; }
    public required Template EntryTemplate { get; init; }

    public IReadOnlyList<ChanceEntryView> Entries => _entries;

    public void AddChanceEntry(Sprite sprite, float chance, bool append)
    {
        var entry = EntryTemplate.Instantiate(LayoutGroup.Owner).Get<ChanceEntryView>();
        entry.SetChance(chance);
        entry.Icon.Sprite = sprite;
        // A prepended entry goes to the front of the list but to sibling index 1, behind whatever
        // child stands at 0. Of two prepended entries, the later one comes first.
        _entries.Insert(append ? _entries.Count : 0, entry);
        if (!append)
            entry.Owner.SiblingIndex = 1;
    }
}

/// <summary>A pet's picture over its chance.</summary>
public sealed class ChanceEntryView : UiComponent
{
    public required Image Icon { get; init; }
    public required Label Text { get; init; }

    public void SetChance(float chance) => Text.Text = SoftCurrencyController.FormatPercentForUI(chance);
}
