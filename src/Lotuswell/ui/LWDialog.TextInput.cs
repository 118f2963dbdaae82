using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;

namespace Lotuswell.UI;

public partial class LWDialog
{
    LWLabel? _inputLbl;
    LWLabel? _codeCursor;
    TweenLoop? _cursorBlink;
    string _typed = "";
    int _keyboardType;

    /// <summary>The white field behind the text.</summary>
    public Sprite? inputbg;
    int _inputCharLimit = 42;
    /// <summary>The filter applied to the field's text.</summary>
    public VHStringFilterType lblFilter = VHStringFilterType.None;
    /// <summary>Text shown in front of the typed text.</summary>
    public string lblPrefix = "";
    /// <summary>Word-wrapped field.</summary>
    public bool multiline;

    /// <summary>Maximum number of characters in the field, prefix included.</summary>
    public int inputCharLimit => _inputCharLimit;
    /// <summary>The keyboard kind asked for (the desktop has only the hardware keyboard).</summary>
    public int keyboardType => _keyboardType;
    /// <summary>The field's label, or null without a text field.</summary>
    public LWLabel? inputLabel => _inputLbl;
    /// <summary>The cursor or hint label.</summary>
    public LWLabel? cursorLabel => _codeCursor;
    /// <summary>Whether the cursor's blink is running.</summary>
    public bool isCursorBlinking => _cursorBlink?.IsRunning ?? false;

    /// <summary>
    /// Adds the one-line text field: a grey <paramref name="defaultText"/> hint (or a black cursor when null),
    /// <paramref name="prefix"/> in front, and a limit when <paramref name="charLimit"/> is above 0.
    /// </summary>
    public void AddTextInput(string? defaultText, string prefix, int charLimit, bool multiline, int kbType)
    {
        _keyboardType = kbType;
        this.multiline = multiline;
        _msgLbl.anchorY = 1;
        _msgLbl.Y = _bg.SliceHeight / 2 - 20;
        if (charLimit > 0) _inputCharLimit = charLimit;
        lblPrefix = prefix ?? "";

        _inputLbl = new LWLabel(lblPrefix);
        _inputLbl.color = new Color4(0, 0, 0, 1);
        _inputLbl.shadowLabel.Color = new Color4(0, 0, 0, 0);
        _codeCursor = defaultText != null ? new LWLabel(defaultText) : new LWLabel(" |");
        _codeCursor.color = defaultText != null ? new Color4(0.5f, 0.5f, 0.5f, 1) : new Color4(0, 0, 0, 1);
        _codeCursor.shadowLabel.Color = new Color4(0, 0, 0, 0);
        _codeCursor.X = _inputLbl.textWidth;

        var cursor = _codeCursor;
        _cursorBlink = new TweenLoop(cursor, n => new TweenChain()
            .Append(Tweener.Make(n, 0.3f, new TweenConfig().Alpha(0f)))
            .Append(Tweener.Make(n, 0.3f, new TweenConfig().Alpha(1f))));

        inputbg = new Sprite("Atlases/white_pixel") { Alpha = 0.9f };
        inputbg.Width = _bg.SliceWidth - 100;
        inputbg.Height = _codeCursor.textHeight;

        float g = -10;
        if (multiline)
        {
            _inputLbl.anchorY = 1;
            _codeCursor.anchorY = 1;
            inputbg.AnchorY = 1;
            inputbg.Width = 110;
            _msgLbl.Y += 12;
            g = -2;
        }
        float y = _msgLbl.Y - _msgLbl.textHeight + g;
        inputbg.Y = y;
        _inputLbl.Y = y;
        _codeCursor.Y = y;
        AddChild(inputbg);
        AddChild(_inputLbl);
        AddChild(_codeCursor);

        if (IsOnStage)
        {
            Director.Update.Add(_update);
            _cursorBlink.Start();
        }
    }

    /// <summary>What was typed before the field's filter, so a caller can tell the player what the filter would drop.</summary>
    public string typedText => _inputLbl == null ? "" : _typed;

    /// <summary>The field's text without the prefix; setting it shows prefix + value.</summary>
    public string inputText
    {
        get
        {
            if (_inputLbl == null) return "";
            var t = _inputLbl.text;
            return t.StartsWith(lblPrefix, StringComparison.Ordinal) ? t[lblPrefix.Length..] : t;
        }
        set
        {
            _typed = value ?? "";
            if (_inputLbl != null) _inputLbl.text = lblPrefix + _typed;
        }
    }

    // Characters that would break the game's comma-separated and bracketed formats.
    static bool Forbidden(char c) => c is '[' or ']' or '|' or ',' || c > 126;

    /// <summary>The per-frame step: Enter on a dialog without a text field; typing, the cursor and the lift with one.</summary>
    public void HandleUpdate()
    {
        if (_inputLbl == null)
        {
            // Enter presses the default caption, as the back key does.
            if (!_dismissed && Input.InputString.AsSpan().IndexOfAny('\n', '\r') >= 0) HandleBackBtn();
            return;
        }
        if (_codeCursor == null || inputbg == null) return;
        foreach (char c in Input.InputString)
        {
            // An answered dialog keeps the text it was answered with while it fades out.
            if (_dismissed) break;
            if (c == '\b')
            {
                if (_typed.Length > 0) _typed = _typed[..^1];
                ShowTyped();
            }
            else if (c == '\n' || c == '\r')
            {
                if (_buttons.Count > 0) PressButton(0);
                if (!IsOnStage) return;
            }
            else if (Forbidden(c) || c < 32) { }
            else if (_inputLbl.text.Length < _inputCharLimit)
            {
                _typed += c;
                ShowTyped();
            }
        }

        if (inputText.Length > 0 && _codeCursor.color != new Color4(0, 0, 0, 1))
        {
            _codeCursor.text = "|";
            _codeCursor.color = new Color4(0, 0, 0, 1);
        }

        float tw = _inputLbl.textWidth;
        if (!multiline)
        {
            _codeCursor.X = tw * 0.5f;
            if (tw > inputbg.Width) inputbg.Width = tw + 2;
        }
        else
        {
            _inputLbl.text = Wrap(_inputLbl.text, inputbg.Width - 4);
            _codeCursor.X = LastLineWidth(_inputLbl.mainLabel) * 0.5f;
            _codeCursor.Y = _inputLbl.Y - _inputLbl.textHeight + _codeCursor.textHeight;
            inputbg.Height = _inputLbl.textHeight + 2;
        }

        Y += (Director.ScreenHeight / 4 - Y) * 0.25f;
    }

    void ShowTyped()
    {
        if (_inputLbl == null) return;
        _inputLbl.text = lblPrefix + VHUtils.filterString(_typed, lblFilter);
    }

    static string Wrap(string text, float width)
    {
        var words = text.Replace('\n', ' ').Split(' ');
        if (words.Length < 2) return text;
        var scratch = new Label("gameFont", words[0]);
        string result = words[0];
        int breaks = 0;
        for (int i = 1; i < words.Length; i++)
        {
            scratch.Text = result + " " + words[i];
            if (scratch.TextWidth > width && breaks < 20) { result += "\n" + words[i]; breaks++; }
            else result = scratch.Text;
        }
        return result;
    }

    static float LastLineWidth(Label label)
    {
        int nl = label.Text.LastIndexOf('\n');
        if (nl < 0) return label.TextWidth;
        return new Label(label.Font, label.Text[(nl + 1)..]).TextWidth;
    }
}
