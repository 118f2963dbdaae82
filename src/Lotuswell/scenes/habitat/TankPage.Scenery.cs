using Lotuswell.Game;
using System.Globalization;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

// The habitat's background and scenery items on their layers, and their sale.
public partial class TankPage
{
    /// <summary>Makes a node for every item of the habitat, in stored order.</summary>
    public void loadScenery()
    {
        var items = _showingFriend ? Friend.sceneryForTank(_tankID) : Player.sceneryForTank(_tankID);
        foreach (var data in items) addScenery(new Scenery(data));
    }

    /// <summary>
    /// Places a node on its layer: a background covers the screen, a ground item goes under or over the frogs.
    /// A second background, or a ground item past the habitat's limit, is dropped from the scene and, in the
    /// player's own habitat, from the save.
    /// </summary>
    public void addScenery(Scenery scenery)
    {
        if (scenery.info is not { } info)
        {
            // A row that no longer exists is not shown; the item stays in the save.
            Log.Warning(string.Create(CultureInfo.InvariantCulture, $"Scenery item {scenery.sceneryData.usid} has no row {scenery.sceneryData.sid}; not shown"));
            return;
        }
        try
        {
            ImageManager.instance?.loadSceneryImageIfNeeded(info.fileName, false);
        }
        catch (Exception e) when (e is ResourceNotFoundException or FrameworkException or ArgumentException or IOException)
        {
            Log.Error($"Scenery image {info.fileName} could not be loaded: {e.Message}");
        }
        scenery.AddImage();
        _scenery.Add(scenery);

        if (info.type == SceneryType.Background)
        {
            if (scenery.image is { } img && img.Width > 0 && img.Height > 0)
                scenery.Scale = MathF.Max(Director.ScreenWidth / img.Width, Director.ScreenHeight / img.Height);
            if (_bgLayer.ChildCount > 0)
            {
                Log.Info("Background already set, removing!");
                Drop(scenery);
                return;
            }
            _bgLayer.AddChild(scenery);
            // The canopy's shade takes the background's own hue.
            _canopy.Color = _canopyShade.For(info.ImageStem).WithAlpha(_canopy.Alpha);
            return;
        }

        int shown = _bottomLayer.ChildCount + _middleLayer.ChildCount;
        if (shown == LWGame.maxSceneryForTank - 1)
        {
            Log.Info("Scenery count too high, removing!");
            Drop(scenery);
            return;
        }
        if (info.layer == 2) _middleLayer.AddChild(scenery);
        else if (info.layer == 1) _bottomLayer.AddChild(scenery);
    }

    void Drop(Scenery scenery)
    {
        removeScenery(scenery);
        if (!_showingFriend) Player.removeSceneryWithId((uint)scenery.sceneryData.usid);
    }

    /// <summary>Takes a node off the screen and out of the list; the save is not touched.</summary>
    public void removeScenery(Scenery scenery)
    {
        scenery.RemoveFromContainer();
        _scenery.Remove(scenery);
    }

    /// <summary>Takes every node of that item off the screen (it was given away).</summary>
    public void removeSceneryWithID(uint usid)
    {
        foreach (var s in _scenery.Where(s => s.sceneryData.usid == usid).ToList()) removeScenery(s);
    }

    void OfferSale(Scenery item)
    {
        var info = item.info!;
        string price = info.SellPrice.ToString("n0", CultureInfo.InvariantCulture);
        var dlg = new LWDialog("Sell this " + info.name + " for " + price + " coins?", "Cancel,Sell", false, false) { Data = item };
        dlg.SignalSelection += HandleScenerySellDlg;
        LWDialogQueue.addDialog(dlg, false);
    }

    /// <summary>"Sell" removes the item and pays its sale price; "Cancel" leaves it where it was dropped.</summary>
    public void HandleScenerySellDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx != 1 || dlg.Data is not Scenery item || item.info is not { } info) return;
        long usid = item.sceneryData.usid;
        // The habitat may have changed under the dialog; only an item still owned is paid for.
        if (!Player.AllSceneries().Any(s => s.usid == usid))
        {
            removeScenery(item);
            return;
        }
        removeScenery(item);
        Player.removeSceneryWithId((uint)usid);
        Player.addCoins(info.SellPrice, Currency.Source.SellScenery, info.name, true);
    }

    /// <summary>A pro-shop offer after a refused gift (caption 0).</summary>
    public void HandleNeedStamps(LWDialog dlg)
    {
        if (dlg.buttonIdx == 0) LWMenuContainer.aMenu(new Lotuswell.Menus.ProShop(Lotuswell.Menus.ProShop.ShopEnteredSource.NeedStamps), true);
    }

    /// <summary>Not subscribed by anything: on caption 1 it would run the gift for the item the dialog carries.</summary>
    public void HandleSceneryGiftDlg(LWDialog dlg)
    {
        if (dlg.buttonIdx == 1 && dlg.Data is Scenery item) Gift(item, false);
    }
}
