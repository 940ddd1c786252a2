using Tovrask.UI.Popups;

namespace Tovrask.Content.Project;

/// <summary>Which template each kind of popup is built from.</summary>
public static class PopupCatalogue
{
    public static PopupsDatabase Build() => new()
    {
        PopupPrefabs =
        {
        },
    };
}
