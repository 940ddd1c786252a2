namespace Tovrask.Engine.Core;

/// <summary>
/// A static value that belongs to one run of the game and starts afresh with the next. Tests and tools
/// start many games in one process, so everything static that changes is kept in one of these.
/// </summary>
public sealed class PerRun<T>(Func<T> create)
{
    public T Value
    {
        get
        {
            var values = App.Current.RunValues;
            if (!values.TryGetValue(this, out var value))
                values[this] = value = create();

            return (T)value!;
        }
        set => App.Current.RunValues[this] = value;
    }
}
