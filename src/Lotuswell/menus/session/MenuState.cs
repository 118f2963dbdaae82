namespace Lotuswell.Menus;

/// <summary>The menus' share of one game session: where the long lists were scrolled when they last closed.</summary>
public sealed class MenuState
{
    /// <summary>The menu state the game works on now.</summary>
    public static MenuState Current { get; private set; } = new();

    /// <summary>Makes a fresh state current and returns it.</summary>
    public static MenuState Begin() => Current = new MenuState();

    internal float mailboxListY;
    internal float tankListY;
}
