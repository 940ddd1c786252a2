/*
 * Ties the shop's tabs to the panels they open. A section's data object links one tab button to
 * one panel and passes a click on to the screen as the section's id. Titled buttons keep the
 * config they were last given, so a language change can redraw the title without help from the
 * screen, and the skin variant can also load its icon by name. A separate component builds a row
 * of bare tabs from the inventory's categories and then starts the tab manager.
 */
using Tovrask.Core.Loading;
using Tovrask.Store.Cards;
using Tovrask.Store.Items;
using Tovrask.UI.Buttons;
using Tovrask.UI.Tabs;

namespace Tovrask.Store.Storefront;

/// <summary>A built section: its panel, tied to its tab.</summary>
public sealed class ShopSectionData
{
    private readonly Shop _shop;

    public ShopSectionData(string name, UiRect section, SectionButtonBase sectionButton, int id, Shop shop)
    {
        (Name, Section, SectionButton, Id, _shop) = (name, section, sectionButton, id, shop);
        sectionButton.onClick += OnClick;
        // The tab sits on the button's own object. Pointing it at the panel is what makes the tab
        // manager's window and this section the same thing.
        Tab = sectionButton.Get<Tab>();
        Tab.AssociatedWindow = section;
    }

    public string Name { get; }
    public UiRect Section { get; }
    public SectionButtonBase SectionButton { get; }
    public int Id { get; }
    public Tab Tab { get; }

    public void OnClick() => _shop.OnClickSection(Id);
}

public sealed class ShopSectionCardsData : Dictionary<int, (ShopElementConfig Config, ShopElementBase Card)>;

public class ShopCardsFilterBase : Component
{
    public required Tab Tab { get; init; }
    public required Label Text { get; init; }
}

/// <summary>The tab of a section.</summary>
public class SectionButtonBase : Component
{
    public event Action? onClick;

    public virtual void SetData(ShopSectionConfig section, UiRect sectionTransform) { }

    public virtual void SetData(ShopSectionConfig section) { }

    public void RaiseOnClick() => onClick?.Invoke();
}

/// <summary>A tab with its section's icon, and its title in the current language.</summary>
public abstract class TitledSectionButton : SectionButtonBase
{
    private ShopSectionConfig? _shopSectionConfig;

    public required Label Title { get; init; }
    public required Image Icon { get; init; }
    public bool IsDebug { get; init; }

    public void UpdateText()
    {
        // The language handler is attached on creation, so it can run before Show has stored a
        // section. The title is then left as it is.
        if (_shopSectionConfig is not null)
            Title.Text = Localization.Get(_shopSectionConfig.LocalizationPath);
    }

    protected void Show(ShopSectionConfig section)
    {
        (_shopSectionConfig, Icon.Sprite) = (section, section.Icon);
        UpdateText();
    }

    protected override void OnCreate() => Localization.LanguageChanged += UpdateText;

    /// <summary>
    /// The event outlives the button, so a handler left on it would go on writing to the title of a
    /// destroyed object.
    /// </summary>
    protected override void OnDestroy() => Localization.LanguageChanged -= UpdateText;
}

public sealed class ShopSectionButton : TitledSectionButton
{
    public new event Action? onClick;

    public override void SetData(ShopSectionConfig section, UiRect sectionTransform)
    {
        Show(section);
        Get<BaseButton>().OnClick += () => onClick?.Invoke();
    }
}

public sealed class SkinSectionButton : TitledSectionButton
{
    [Inject] private readonly AddressablesCoroutineBuilder _addressablesCoroutineBuilder = null!;

    private readonly KeyedIcon _keyedIcon = new("Failed to load icon asset {0}: {1}", "Exception loading icon asset ");

    public override void SetData(ShopSectionConfig section)
    {
        // The title and the configured sprite go in first. The named asset is loaded without being
        // awaited, so the tab is usable meanwhile.
        Show(section);
        if (section.IconAddressableAsset)
            _keyedIcon.LoadInto(Icon, section.IconAddressableName, _addressablesCoroutineBuilder).Forget();
    }

    protected override void OnDestroy()
    {
        // The base call removes the language handler, so it has to stay in this override.
        base.OnDestroy();
        _keyedIcon.Dispose();
    }
}

/// <summary>Makes a bare tab for each category of items that the catalogue shows.</summary>
public sealed class SkinSectionButtons : Component
{
    [Inject] private readonly Inventory _inventory = null!;

    public required Template ButtonPrefab { get; init; }
    public required SceneObject Parent { get; init; }
    public required TabManager TabManager { get; init; }
    public bool IsDebug { get; init; }
    public List<SceneObject> Buttons { get; } = [];

    protected override void OnStart()
    {
        // Only the number of shown categories matters here: three shown out of five give three
        // copies of the same template, and no category is handed to its tab. AddRange runs the
        // query once, so each tab is created once.
        Buttons.AddRange(_inventory.InventoryData.Categories.Where(category => category.ShowInCatalogue).Select(_ => ButtonPrefab.Instantiate(Parent)));
        // The manager is called only now, when the tabs already exist under Parent.
        TabManager.ManualObtainRectTransforms();
        TabManager.Initialize();
    }
}
