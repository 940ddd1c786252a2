using Tovrask.Core.Saves;

namespace Tovrask.Core.Coins;

public enum ParameterType
{
    None,
    SoftValue,
    HardValue,
}

/// <summary>
/// A saved balance, shown as a whole number. Whoever pays checks first; changes stop at nothing and at <see cref="Limit"/>.
/// </summary>
public sealed class GameParameter(ParameterType type, float value) : ICloneable
{
    /// <summary>
    /// The most that a balance holds: up to here its float counts every whole gem, and beyond it a price or a pack would be
    /// rounded by several, and a label of whole numbers would show what the player does not have. Play earns far less.
    /// </summary>
    public const float Limit = 1 << 24;

    public ParameterType _type = type;
    public float _value = Amounts.Add(value, 0, Limit);

    private DataLoader? _dataLoader;

    public event Action? OnValueChange;

    public ParameterType Type => _type;
    public int ValueInt => (int)MathF.Ceiling(_value);
    public float Value => _value;

    public void SetDataLoader(DataLoader dataLoader) => _dataLoader = dataLoader;

    public void ChangeValue(int value) => ChangeValue(value, saveToFile: true);

    public void ChangeValue(float value, bool saveToFile) => Become(Amounts.Add(_value, value, Limit), saveToFile);

    public void SetValue(int value) => Become(value, save: true);

    public void SetValue(float value) => Become(value, save: true);

    public GameParameter Clone() => new(_type, _value);

    object ICloneable.Clone() => Clone();

    private void Become(float value, bool save)
    {
        _value = Amounts.Add(value, 0, Limit);
        OnValueChange?.Invoke();
        if (save)
            _dataLoader?.Save(true);
    }
}
