using Tovrask.Core.Saves;

namespace Tovrask.Progression.Gear;

/// <summary>One entry of a shop. Its button buys it, and from then on puts it on and takes it off.</summary>
public abstract class GearCell<TData> : Component where TData : GearData
{
    [Inject] private readonly DataLoader _dataLoader = null!;

    private TData _data = null!;
    private GearModel<TData> _model = null!;

    public required CellWidgets Widgets { get; init; }

    public abstract bool CanAfford { get; }

    protected PlayerData PlayerData => _dataLoader.PlayerData;

    /// <summary>The name of the currency's inline sprite.</summary>
    protected abstract string Currency { get; }

    protected abstract float UnequippedSpeed { get; }
    protected abstract string Info { get; }

    public TData GetConfig() => _data;

    public void GetInfoPanel()
    {
        _model.DeactivateAll();
        Widgets.CellIcon.Sprite = Widgets.ActiveSprite;
        _model.InfoBox.Text = Info;
    }

    public void DeactiveCell() => Widgets.CellIcon.Sprite = Widgets.InactiveSprite;

    internal void Initialize(TData definition, GearModel<TData> model)
    {
        (_data, _model) = (Copy(definition), model);
        Widgets.NameLabel.Text = _data.Name;
        Widgets.PriceLabel.Text = $"<sprite name=\"{Currency}\">{_data.Price}";
        Widgets.Icon.Sprite = _data.Icon;
        LoadStatus();
    }

    protected internal void Unequip()
    {
        PublishSpeed(UnequippedSpeed);
        ShowWorn(false);
    }

    protected static TData Copy(TData definition) => definition with { Equip = false, IsBuyed = false };

    /// <summary>What is worn is not saved: the best that was bought is put on.</summary>
    protected void LoadStatus()
    {
        if (!_model.Bought.Contains(_data.Index))
            return;

        _data.IsBuyed = true;
        Unequip();
        if (_data.Index == _model.Bought.Where(_model.Sells).Max())
            Equip();
    }

    protected void Buy()
    {
        if (!CanAfford)
            return;

        Acquire();
        _dataLoader.Save(true);
        Equip();
        _data.IsBuyed = true;
    }

    protected void Equip()
    {
        _model.UnequipAll();
        PublishSpeed(_data.Speed);
        ShowWorn(true);
    }

    protected void ShowWorn(bool isWorn)
    {
        _data.Equip = isWorn;
        Widgets.PriceLabel.Text = isWorn ? "<color=red>Unequip</color>" : "<color=white>Equip</color>";
        _model.UpdateView(isWorn);
    }

    /// <summary>Takes the price, announces what is left, and adds the entry to the save.</summary>
    protected abstract void Acquire();

    protected abstract void PublishSpeed(float speed);

    protected override void OnCreate()
    {
        Widgets.InfoButton.Clicked += GetInfoPanel;
        Widgets.ActionButton.Clicked += Act;
    }

    private void Act()
    {
        if (!_data.IsBuyed)
            Buy();
        else if (_data.Equip)
            Unequip();
        else
            Equip();
    }
}

/// <summary>The parts of a cell. <paramref name="CellIcon"/> is its background, which lights up while its info is shown.</summary>
public sealed record CellWidgets(
    Button ActionButton, Button InfoButton, Label NameLabel, Label PriceLabel, Image Icon, Image CellIcon, Sprite ActiveSprite, Sprite InactiveSprite);
