using System.Globalization;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// A page that shows the widgets at work: a button that asks for a habitat name in a dialog with a text
/// field, a button that offers a video, and a scrolling list of rows that answer a tap.
/// </summary>
public sealed class GalleryPage : LWPage
{
    /// <summary>Rows in the list.</summary>
    public const int RowCount = 24;

    /// <summary>The name button.</summary>
    public LWButton NameButton { get; }
    /// <summary>The video button.</summary>
    public LWButton VideoButton { get; }
    /// <summary>The list.</summary>
    public LWList List { get; }
    /// <summary>The label that shows the last answer.</summary>
    public LWLabel Answer { get; }

    /// <summary>Builds the page.</summary>
    public GalleryPage()
    {
        Name = "gallery";
        float hh = Director.HalfHeight;
        var bg = new Sprite("Atlases/white_pixel") { Color = new Color4(0.12f, 0.3f, 0.28f, 1) };
        bg.Width = Director.ScreenWidth;
        bg.Height = Director.ScreenHeight;
        AddChild(bg);

        List = new LWList { marginTop = 260, marginBottom = 40 };
        AddChild(List);
        for (int i = 1; i <= RowCount; i++)
        {
            var row = new LWListItem(new NineSliceSprite("Atlases/gui/Dialog/dialog", 560, 130, 64, 64, 64, 64), i);
            row.SignalDrawItem += DrawRow;
            List.AddItem(row);
        }
        List.SignalItemTap += (row, _) =>
            LWDialogQueue.Dlg("You tapped row " + ((int)row.itemObj!).ToString(CultureInfo.InvariantCulture) + ".");

        // The header is drawn over the rows that scroll under it.
        var header = new Sprite("Atlases/white_pixel") { Color = new Color4(0.08f, 0.2f, 0.19f, 1), Y = hh - 130 };
        header.Width = Director.ScreenWidth;
        header.Height = 260;
        AddChild(header);
        AddChild(new LWLabel("Widget gallery") { Y = hh - 50, Scale = 0.9f });
        Answer = new LWLabel("Tap a button or a row") { Y = hh - 230, Scale = 0.5f };
        AddChild(Answer);

        NameButton = HeaderButton("Name a habitat", -150, hh - 150);
        NameButton.SignalRelease += _ => AskName();
        VideoButton = HeaderButton("Watch a video", 150, hh - 150);
        VideoButton.SignalRelease += _ => OfferVideo();
    }

    LWButton HeaderButton(string caption, float x, float y)
    {
        var b = new LWButton("Atlases/gui/Dialog/dialog-button", "menuClick") { X = x, Y = y, Scale = 0.9f };
        b.AddLabel(caption, new Color4(1, 1, 1, 1), true, 0.55f);
        b.hasTap = Director.AtlasManager.DoesContainElementWithName("Atlases/gui/tap");
        AddChild(b);
        return b;
    }

    static void DrawRow(LWListItem row)
    {
        int n = (int)row.itemObj!;
        if (row.itemLbl is LWLabel old) old.RemoveFromContainer();
        var label = new LWLabel("Row " + n.ToString(CultureInfo.InvariantCulture)) { Scale = 0.7f };
        row.AddChild(label);
        row.itemLbl = label;
    }

    void AskName()
    {
        // Enter answers the first caption, so it is the one that accepts.
        var d = new LWDialog("What should the new habitat be called?", "OK,Cancel", false, false);
        d.AddTextInput("Habitat name", "", 16, false, 0);
        d.SignalSelection += x => Answer.text = x.buttonIdx == 0 ? "Named: " + x.inputText : "Cancelled";
        LWDialogQueue.addDialog(d, false);
    }

    void OfferVideo()
    {
        var d = new LWDialog("Watch a short video for a free potion?", "No,Watch", false, true);
        d.SignalSelection += x =>
        {
            if (x.buttonIdx == 1) LWDialogQueue.Dlg("Thanks for watching! You got a potion.");
            Answer.text = x.buttonIdx == 1 ? "Watched" : "No video";
        };
        LWDialogQueue.addDialog(d, false);
    }
}
