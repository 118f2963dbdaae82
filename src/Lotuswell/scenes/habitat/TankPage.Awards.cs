namespace Lotuswell.Scenes;

// The habitat awards: kept together in one habitat, particular breeds earn awards.
public partial class TankPage
{
    /// <summary>Counts the habitat's grown frogs by breed and grants every award the count meets (own habitats only).</summary>
    public void checkAwards()
    {
        if (_showingFriend) return;
        _tankDict.Clear();
        foreach (var frog in _frogs)
        {
            var f = frog.fInfo!;
            if (f.percentGrown < 1) continue;
            string name = f.speciesName;
            _tankDict[name] = _tankDict.TryGetValue(name, out int n) ? n + 1 : 1;
        }
        HabitatAwards.Grant(numSpecies);
    }

    /// <summary>The census count of a breed, 0 when none is there.</summary>
    public int numSpecies(string name) => _tankDict.TryGetValue(name, out int n) ? n : 0;
}
