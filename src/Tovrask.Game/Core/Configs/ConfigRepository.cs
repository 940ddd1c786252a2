namespace Tovrask.Core.Configs;

/// <summary>The base of every configuration asset.</summary>
public abstract class ConfigBase;

/// <summary>Binds each configuration asset under its exact class.</summary>
public sealed class ConfigRepository : ConfigBase, IInstaller
{
    public required IReadOnlyList<ConfigBase> Configs { get; init; }

    public void InstallBindings(Bindings bindings)
    {
        foreach (var config in Configs)
            bindings.FromInstance(config).AtStart();
    }

    public T? GetConfig<T>() where T : ConfigBase
    {
        var config = Configs.OfType<T>().FirstOrDefault();
        if (config is null)
            Log.Warn($"Config of type {typeof(T).Name} not found.");

        return config;
    }
}
