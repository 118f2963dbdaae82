namespace Lotuswell.Core;

/// <summary>One award of the award list: its id ("100"), experience reward, name and how to earn it.</summary>
public sealed class AwardItem
{
    public string id = "";
    public int xp;
    public string name = "";
    public string desc = "";
}
