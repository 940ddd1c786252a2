using Tovrask.Core.Configs;

namespace Tovrask.Progression.Pets;

/// <summary>Every kind of pet, at every level.</summary>
public sealed class PetConfigCollection(List<PetConfig> pets) : ConfigBase
{
    private List<PetConfig> _petConfig = pets;

    /// <summary>In the order of the names; an unknown one gives nothing.</summary>
    public List<PetConfig> GetConfigByNames(IEnumerable<string> names)
    {
        var byName = _petConfig.ToLookup(pet => pet.PetName);
        return [.. names.SelectMany(name => byName[name])];
    }

    public PetConfig? GetConfigByName(string name) => _petConfig.Find(pet => pet.PetName == name);

    public List<PetConfig> GetConfigList() => _petConfig;

    public void PetConfingAddCollection(List<PetConfig> replacement)
    {
        if (replacement != _petConfig)
            _petConfig.Clear();

        _petConfig = replacement;
    }
}
