using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// The one menu stack: open menus are its children, bottom first. Each menu opened with back allowed
/// subscribes one step back to the heads-up display's close signal, so one close press closes them all.
/// </summary>
public class LWMenuContainer : Container
{
    static List<LWMenu> _menus => ScreenState.Current.menus;
    readonly Action<LWButton?> _goBack;

    /// <summary>An empty container; it becomes the session's menu container.</summary>
    public LWMenuContainer()
    {
        _goBack = goBack;
        ScreenState.Current.menuContainer = this;
    }

    /// <summary>The session's menu container, or null before the game made one.</summary>
    public static LWMenuContainer? instance => ScreenState.Current.menuContainer;

    /// <summary>The stack itself, bottom first.</summary>
    public static List<LWMenu> menus => _menus;

    /// <summary>The top menu, or null when none is open.</summary>
    public static LWMenu? topMenu => _menus.Count == 0 ? null : _menus[^1];

    /// <summary>Opens a menu on the controller's container.</summary>
    public static void aMenu(LWMenu menuItem, bool allowBack) => instance?.addMenu(menuItem, allowBack);

    /// <summary>Opens a menu on top; with <paramref name="allowBack"/> the close button closes it.</summary>
    public void addMenu(LWMenu menuItem, bool allowBack)
    {
        var chrome = HudChrome.Current;
        PageSlot.Current.ChangeScene(menuItem.Name);
        chrome.disableFade();
        chrome.closeBtnVisable = true;
        if (allowBack) chrome.SignalClose += _goBack;
        AddChild(menuItem);
        _menus.Add(menuItem);
        VHSoundManager.PlaySound("frog_land", 3f);
    }

    /// <summary>Closes a menu; one that is not open is left alone (and takes no subscription away).</summary>
    public void removeMenu(LWMenu menuItem, bool s, bool allowBack)
    {
        if (!_menus.Remove(menuItem)) return;
        RemoveChild(menuItem);
        if (s) VHSoundManager.PlaySound("frog_land", 3f);
        if (allowBack) HudChrome.Current.SignalClose -= _goBack;
    }

    /// <summary>One step back: closes the top menu; a press of the close button (non-null) reports the scene back.</summary>
    public void goBack(LWButton? btn)
    {
        if (_menus.Count == 0) return;
        removeMenu(_menus[^1], true, true);
        if (btn != null) PageSlot.Current.ChangeSceneBack();
        if (_menus.Count == 0 && PageSlot.Current.current is { showsOwnHabitat: true }) HudChrome.Current.closeBtnVisable = false;
    }

    /// <summary>Closes every menu, bottom first, silently; reports nothing and leaves the close button.</summary>
    public void dismissAllMenus()
    {
        while (_menus.Count > 0) removeMenu(_menus[0], false, true);
    }
}
