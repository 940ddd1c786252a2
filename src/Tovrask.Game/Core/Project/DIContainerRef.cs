namespace Tovrask.Core.Project;

/// <summary>The project container, for the few assets and saved records that are not injected.</summary>
public static class DIContainerRef
{
    private static readonly PerRun<Container> Current = new(() => throw new InvalidOperationException("The project is not installed."));

    public static Container Container
    {
        get => Current.Value;
        set => Current.Value = value;
    }
}
