using Lotuswell.UI;

namespace Lotuswell.Tests.Driver;

/// <summary>A menu with nothing on it, for tests about the menu stack rather than any one menu.</summary>
public sealed class BlankMenu : LWMenu
{
    public BlankMenu(string name) => Name = name;
}
