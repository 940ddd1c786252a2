/*
 * Holds one balance of a given type as a float. Changes and direct settings all end in Become,
 * which stores the value, tells the listeners and then saves if asked.
 */
using Tovrask.Core.Saves;

namespace Tovrask.Core.Coins;

public enum ParameterType
{
    None,
    SoftValue,
    HardValue,
}

/// <summary>A saved balance. Whoever pays checks first; changes stop at the limits of <see cref="Amounts"/>.</summary>
public sealed class GameParameter(ParameterType type, float value) : ICloneable
{
    public ParameterType _type = type;
    public float _value = value;

    private DataLoader? _dataLoader;

    public event Action? OnValueChange;

    public ParameterType Type => _type;
    /// <summary>
    /// Rounds up, so 2.1 reads as 3.
    /// </summary>
    public int ValueInt => (int)MathF.Ceiling(_value);
    public float Value => _value;

    public void SetDataLoader(DataLoader dataLoader) => _dataLoader = dataLoader;

    public void ChangeValue(int value) => ChangeValue(value, saveToFile: true);

    public void ChangeValue(float value, bool saveToFile) => Become(Amounts.Add(_value, value), saveToFile);

    public void SetValue(int value) => Become(value, save: true);

    public void SetValue(float value) => Become(value, save: true);

    /// <summary>
    /// The copy has neither listeners nor a data loader, so its changes are not saved until
    /// SetDataLoader is called.
    /// </summary>
    public GameParameter Clone() => new(_type, _value);

    object ICloneable.Clone() => Clone();

    private void Become(float value, bool save)
    {
        _value = value;
        // Listeners already read the new value here, and they run before the save.
        OnValueChange?.Invoke();
        if (save)
            _dataLoader?.Save(true);
    }
}
