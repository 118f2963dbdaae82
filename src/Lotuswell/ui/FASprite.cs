using System.Numerics;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;

namespace Lotuswell.UI;

/// <summary>
/// A flip-book sprite: steps through the numbered elements prefix + "1", "2", ... at a fixed frame time,
/// loops or ends, and can tint itself per frame or cycle through the hue wheel.
/// </summary>
public class FASprite : Sprite
{
    /// <summary>Frames counted per atlas data path + prefix; counted once a session.</summary>
    public static Dictionary<string, int> frameCountCache => ScreenState.Current.frameCounts;

    /// <summary>Kept for completeness; nothing reads it.</summary>
    public static Dictionary<string, Vector2> frameLengthCache => ScreenState.Current.frameLengths;

    /// <summary>The hue wheel, one colour per degree; built by the first constructor call.</summary>
    public static Color4[]? cycle;

    readonly AtlasElement[] _animFrames;
    readonly float _defaultFrameTime;
    float _frameTime;
    double _nextFrameTime;
    readonly int _startFrame;
    int _curFrame;
    double _timeAlive;

    /// <summary>Restart at frame 0 after the last frame.</summary>
    public bool looping;
    /// <summary>When above 0, the wait on reaching frame 0 is a random time in [min, max].</summary>
    public float loopDelayMin, loopDelayMax;
    /// <summary>Leave the container when a non-looping run ends.</summary>
    public bool removeOnCompletion;
    /// <summary>Seconds for one turn of the hue wheel; 0 turns the cycle off.</summary>
    public float colorCycleDuration;
    /// <summary>When set, each frame step tints with the entry at the new frame index modulo its length.</summary>
    public Color4[]? frameColors;

    /// <summary>A flip-book of <paramref name="elementPrefix"/>; <paramref name="startFrame"/> is 1-based.</summary>
    public FASprite(string elementPrefix, float frameTime, bool loop, int startFrame) : base("Atlases/white_pixel")
    {
        UpdateWhileOnStage(HandleUpdate);
        _defaultFrameTime = 0.1f;
        looping = true;
        cycle ??= BuildCycle();
        looping = loop;
        if (!loop) removeOnCompletion = true;
        _frameTime = frameTime;
        _startFrame = _curFrame = startFrame - 1;

        var atlases = Director.AtlasManager;
        var first = atlases.FindElement(elementPrefix) ?? atlases.FindElement(elementPrefix + "1");
        int count = 0;
        if (first != null)
        {
            // The framework samples with clamped edges already; there is no wrap mode to set.
            string key = first.Atlas.DataPath + elementPrefix;
            if (!frameCountCache.TryGetValue(key, out count))
            {
                while (atlases.DoesContainElementWithName(elementPrefix + (count + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))) count++;
                frameCountCache[key] = count;
            }
        }

        _animFrames = new AtlasElement[count];
        if (count == 0)
        {
            if (atlases.FindElement(elementPrefix) is { } still) Element = still;
            else Visible = false;
            return;
        }
        for (int k = 0; k < count; k++)
            _animFrames[k] = atlases.GetElementWithName(elementPrefix + (k + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Element = _animFrames[Wrap(_curFrame)];
        FindNextFrame();
    }

    /// <summary>The frames in order; empty for a still element.</summary>
    public IReadOnlyList<AtlasElement> animFrames => _animFrames;

    /// <summary>0-based index of the frame shown.</summary>
    public int curFrame => _curFrame;

    /// <summary>Seconds the sprite has been updating since construction, <see cref="Play"/> or <see cref="Reset"/>.</summary>
    public double timeAlive => _timeAlive;

    /// <summary>Seconds per frame; takes effect from the next scheduled frame.</summary>
    public float frameTime { get => _frameTime; set => _frameTime = value; }

    /// <summary>The constructor's default frame time (kept, never read).</summary>
    public float defaultFrameTime => _defaultFrameTime;

    /// <summary>Starts again from the start frame, visible; nothing without frames.</summary>
    public void Play()
    {
        if (_animFrames.Length == 0) return;
        Visible = true;
        _timeAlive = 0;
        _curFrame = _startFrame;
        Element = _animFrames[Wrap(_curFrame)];
        FindNextFrame();
    }

    /// <summary>Hides the sprite; a hidden sprite does not advance.</summary>
    public void Stop() => Visible = false;

    /// <summary>Back to the start frame's timing; the element shown stays.</summary>
    public void Reset()
    {
        _timeAlive = 0;
        _curFrame = _startFrame;
        _nextFrameTime = Clock.SinceStart + _frameTime;
    }

    /// <summary>Shows frame f modulo the frame count; a result of 0 leaves the sprite unchanged.</summary>
    public void SetFrame(int f)
    {
        if (_animFrames.Length == 0) return;
        int i = f % _animFrames.Length;
        if (i == 0) return;
        if (i < 0) i += _animFrames.Length;
        _curFrame = i;
        Element = _animFrames[i];
    }

    /// <summary>Schedules the next step: a random loop delay on frame 0, else one frame time.</summary>
    public void FindNextFrame()
    {
        if (_curFrame == 0 && loopDelayMin > 0)
            _nextFrameTime = Clock.SinceStart + SpriteRandom.Range(loopDelayMin, loopDelayMax);
        else
            _nextFrameTime = Clock.SinceStart + _frameTime;
    }

    /// <summary>The per-frame step.</summary>
    public void HandleUpdate()
    {
        int count = _animFrames.Length;
        if (!IsVisibleInTree || Container == null) return;
        if (count == 0 && !removeOnCompletion && colorCycleDuration <= 0) return;
        _timeAlive += Clock.DeltaTime;
        double now = Clock.SinceStart;

        if (count == 0 && !looping && now >= _nextFrameTime)
        {
            if (removeOnCompletion && _timeAlive > _frameTime) RemoveFromContainer();
        }
        else if (now >= _nextFrameTime && count >= 2)
        {
            _curFrame++;
            if (frameColors is { Length: > 0 } fc) Color = fc[_curFrame % fc.Length];
            if (_curFrame < count)
            {
                Element = _animFrames[_curFrame];
                FindNextFrame();
            }
            else if (looping)
            {
                _curFrame = 0;
                Element = _animFrames[0];
                FindNextFrame();
            }
            else if (removeOnCompletion && _timeAlive > _frameTime) RemoveFromContainer();
            else Visible = false;
        }

        if (colorCycleDuration > 0 && cycle != null)
        {
            int i = (int)Math.Floor(_timeAlive % colorCycleDuration / (colorCycleDuration / 360.0));
            Color = cycle[Math.Clamp(i, 0, 359)];
        }
    }

    int Wrap(int i) => _animFrames.Length == 0 ? 0 : ((i % _animFrames.Length) + _animFrames.Length) % _animFrames.Length;

    static Color4[] BuildCycle()
    {
        var c = new Color4[360];
        for (int i = 0; i < 360; i++)
        {
            float r = i <= 60 || i >= 300 ? 255 : i <= 119 ? 255f * (120 - i) / 60 : i <= 240 ? 0 : 255f * (i - 240) / 60;
            float g = i <= 59 ? 255f * i / 60 : i <= 180 ? 255 : i <= 239 ? 255f * (240 - i) / 60 : 0;
            float b = i <= 120 ? 0 : i <= 179 ? 255f * (i - 120) / 60 : i <= 300 ? 255 : 255f * (360 - i) / 60;
            c[i] = new Color4(r / 255f, g / 255f, b / 255f, 1f);
        }
        return c;
    }
}
