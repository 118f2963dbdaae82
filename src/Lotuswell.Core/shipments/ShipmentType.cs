namespace Lotuswell.Core;

/// <summary>What a mailbox delivery holds.</summary>
public enum ShipmentType
{
    Frog = 0,
    Scenery = 1,
}
