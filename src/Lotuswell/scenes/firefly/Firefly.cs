using System.Globalization;
using System.Numerics;
using Lotuswell.Core;
using Lotuswell.Menus;
using Lotuswell.Platform.Engine;
using Lotuswell.Platform.Sprites;
using Lotuswell.Platform.Tween;
using Lotuswell.UI;

namespace Lotuswell.Scenes;

/// <summary>
/// The flying reward: a glowing firefly that now and then crosses the habitat or the pond in loops and
/// gives a small present when tapped. Its caps and window live in the saved record; the spawn timer and
/// the video bonuses only for the run. Split by concern: flight (here) and the reward.
/// </summary>
public partial class Firefly : Container
{
    public const int COLLECTED_REWARDS_CAP = 10;
    public const int REWARD_WINDOW_MINUTES = 180;
    public const int FIREFLY_COOLDOWN_MINUTES = 180;
    public const int ADS_COOLDOWN_MINUTES = 1;
    public const int FROG_COOLDOWN_MINUTES = 60;
    public const double SPAWN_INTERVAL = 30.0;
    public const string ASSET_FOLDER = "Atlases/FlyingReward/";
    const string _assetPrefix = "firefly";

    readonly int _numberFrames = 2;
    readonly Vector2 _shadowOffset = new(-12, -12);
    readonly float _rotateSpeed = 2.5f;
    readonly float _radius = 90;
    float _angle;
    bool _rotating;
    public int horizontalDir = -1;
    public int verticalDir = -1;
    public int circulateDir = 1;
    float _destinationAngle = 3.5f;
    readonly Vector2[] _possibleDestinationAnglesRange = { new(2.8f, 3.5f), new(8.9f, 9.5f) };
    readonly Vector2 _yPositionStartRange = new(40, 100);
    readonly float _outOfScreenInc = 200;
    readonly float _safeScreenInc = 125;
    readonly float _tapRectMultiplier = 1.5f;
    readonly Container _fireflyContainer;
    readonly FASprite _body;
    readonly FASprite _shadow;
    readonly Sprite _glow;
    readonly TweenLoop _glowAnimation;
    Node? _visibleCenter;
    Vector2 _centre;
    Vector2 _destinationPosition;

    /// <summary>The firefly, off screen: its images loaded, body and shadow flapping once it flies, the glow pulsing.</summary>
    public Firefly()
    {
        var atlases = Director.AtlasManager;
        atlases.LoadImage(ASSET_FOLDER + _assetPrefix + "_glow", "png");
        for (int i = 1; i <= _numberFrames; i++)
        {
            string n = i.ToString(CultureInfo.InvariantCulture);
            atlases.LoadImage(string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}", ASSET_FOLDER, _assetPrefix, n), "png");
            atlases.LoadImage(string.Format(CultureInfo.InvariantCulture, "{0}{1}_shadow{2}", ASSET_FOLDER, _assetPrefix, n), "png");
        }
        _fireflyContainer = new Container();
        _body = new FASprite(ASSET_FOLDER + _assetPrefix, 0.0625f, true, 1);
        _shadow = new FASprite(ASSET_FOLDER + _assetPrefix + "_shadow", 0.0625f, true, 1) { Position = _shadowOffset };
        _glow = new Sprite(ASSET_FOLDER + _assetPrefix + "_glow");
        _fireflyContainer.AddChild(_shadow);
        _fireflyContainer.AddChild(_body);
        _fireflyContainer.AddChild(_glow);
        AddChild(_fireflyContainer);
        // Built afresh each pass; stopping completes the pass without starting another.
        _glowAnimation = new TweenLoop(_glow, n => new TweenChain()
            .Append(Tweener.Make(n, 1f, new TweenConfig().Alpha(0f).SetEase(Ease.Linear)))
            .Append(Tweener.Make(n, 1f, new TweenConfig().Alpha(1f).SetEase(Ease.Linear))));
        Visible = false;
    }

    // ---- the saved record ----

    static FlyingRewards Record => FlyingRewardsController.Instance;
    public static DateTime _nextAvailableFrogDatetime => Record.NextAvailableFrogDatetime;
    public static DateTime _rewardsWindowDatetime => Record.RewardsWindowDatetime;
    public static long _collectedCoins => Record.CollectedCoins;
    public static int _collectedRewards => Record.CollectedRewards;
    public static int _cumulativeAdChanceIndex => Record.CumulativeAdChanceIndex;
    public static long _lastAdServedTimeMinuteTicks => Record.LastAdServedTimeMinuteTicks;
    public static void SetNextAvailableFrogDatetime(DateTime value) => Record.NextAvailableFrogDatetime = value;
    public static void SetRewardsWindowDatetime(DateTime value) => Record.RewardsWindowDatetime = value;
    public static void SetCollectedCoins(long value) => Record.CollectedCoins = value;
    public static void SetCollectedRewards(int value) => Record.CollectedRewards = value;
    public static void SetCumulativeAdChanceIndex(int value) => Record.CumulativeAdChanceIndex = value;
    public static void SetLastAdServedTimeMinuteTicks(long value) => Record.LastAdServedTimeMinuteTicks = value;
    public static void AddCollectedCoins(long amount) => Record.CollectedCoins += amount;
    public static void AddCollectedRewards(int amount) => Record.CollectedRewards += amount;

    static readonly float[] _cumulativeAdChances = { 0.25f, 0.35f, 0.5f, 0.75f, 0.75f, 0.75f, 0.75f, 0.75f, 0.75f, 0.75f, 1.0f };

    /// <summary>The chance of a video offer now.</summary>
    public static float CumulativeAdChance => _cumulativeAdChances[Math.Clamp(_cumulativeAdChanceIndex, 0, _cumulativeAdChances.Length - 1)];
    public static void IncreaseCumulativeAdChance() => SetCumulativeAdChanceIndex(Math.Clamp(_cumulativeAdChanceIndex + 1, 0, _cumulativeAdChances.Length - 1));
    public static void ResetCumulativeAdChance() => SetCumulativeAdChanceIndex(0);

    /// <summary>Coins a window may give: 500 a level, up to level 100.</summary>
    public static long COLLECTED_COINS_CAP => Math.Min(Player.userLevel, 100) * 500;
    /// <summary>The least coin present: 15 a level, up to level 100.</summary>
    public static int MIN_COINS_VALUE => (int)(Math.Min(Player.userLevel, 100) * 15);

    /// <summary>The video bonus ladders, one per reward type, for this run.</summary>
    public static Dictionary<FreeGifts.RewardType, RewardMultiplier> RewardsMultipliers => SceneState.Current.rewardMultipliers ??= new()
    {
        [FreeGifts.RewardType.Coins] = new RewardMultiplier(new List<int> { 2, 3, 4, 5 }),
        [FreeGifts.RewardType.Potions] = new RewardMultiplier(new List<int> { 2, 3, 4, 5 }),
        [FreeGifts.RewardType.Stamps] = new RewardMultiplier(new List<int> { 2, 3, 4, 5 }),
        [FreeGifts.RewardType.RareFrog] = new RewardMultiplier(new List<int> { 1 }),
    };

    /// <summary>Seconds since the last firefly left; the scenes add each frame's time.</summary>
    public static float SpawnIntervalTimer { get => SceneState.Current.fireflySpawnTimer; set => SceneState.Current.fireflySpawnTimer = value; }

    /// <summary>Whether a present may still be given in this window (10 non-coin presents, and the coin cap).</summary>
    public static bool CanGiveReward => _collectedRewards <= COLLECTED_REWARDS_CAP - 1 && _collectedCoins < COLLECTED_COINS_CAP;

    // ---- flight ----

    /// <summary>
    /// Whether a firefly may set off: a window that has run out starts afresh first; then the firefly must be
    /// off screen, a present allowed, and 30 seconds gone since the last one left.
    /// </summary>
    public bool CanSpawn
    {
        get
        {
            if (Clock.UtcNow >= _rewardsWindowDatetime)
            {
                SetRewardsWindowDatetime(Clock.UtcNow.AddMinutes(REWARD_WINDOW_MINUTES));
                SetCollectedCoins(0);
                SetCollectedRewards(0);
            }
            return !IsSpawned && CanGiveReward && SpawnIntervalTimer >= SPAWN_INTERVAL;
        }
    }

    /// <summary>Whether the firefly is in a container with a visible centre.</summary>
    public bool IsSpawned => Container != null && _visibleCenter != null;

    /// <summary>Whether it is spawned and within the screen grown by 200 on every side around the visible centre.</summary>
    public bool IsVisible => IsSpawned && VisibleScreenBounds.Contains(Position);

    Vector2 CentreNow => _visibleCenter?.Position ?? Vector2.Zero;

    public static Vector2 ScreenSizeBoundsX => new(125 - Director.HalfWidth, Director.HalfWidth - 125);
    public static Vector2 ScreenSizeBoundsY => new(-Director.HalfHeight - 125, Director.HalfHeight + 125);

    public RectF VisibleScreenBounds
    {
        get
        {
            var c = CentreNow;
            return new RectF(c.X - (Director.HalfWidth + _outOfScreenInc), c.Y - (Director.HalfHeight + _outOfScreenInc),
                Director.ScreenWidth + 2 * _outOfScreenInc, Director.ScreenHeight + 2 * _outOfScreenInc);
        }
    }

    public RectF VisibleSafeScreenBounds
    {
        get
        {
            var c = CentreNow;
            return new RectF(c.X - Director.HalfWidth + _safeScreenInc, c.Y - Director.HalfHeight + _safeScreenInc,
                Director.ScreenWidth - _safeScreenInc, Director.ScreenHeight - _safeScreenInc);
        }
    }

    /// <summary>The body's size grown by half, centred on its stage position: where a tap catches it.</summary>
    public RectF TapRect
    {
        get
        {
            var p = StageUtils.globalPostion(_body);
            float w = _body.Width * _tapRectMultiplier, h = _body.Height * _tapRectMultiplier;
            return new RectF(p.X - w / 2, p.Y - h / 2, w, h);
        }
    }

    public FASprite body => _body;
    public Sprite glow => _glow;
    public TweenLoop glowAnimation => _glowAnimation;
    public Vector2 destination => _destinationPosition;
    public bool circling => _rotating;

    /// <summary>Sets off from beyond a side edge, near the top or the bottom, when <see cref="CanSpawn"/> holds.</summary>
    public void Spawn(Container container, Node visibleCentre)
    {
        if (!CanSpawn) return;
        float hw = Director.HalfWidth, hh = Director.HalfHeight;
        var p = container.Position;
        _angle = 0;
        _rotating = false;
        horizontalDir = SpriteRandom.Bool() ? 1 : -1;
        verticalDir = SpriteRandom.Bool() ? 1 : -1;
        int k = EngineRandom.Range(-200, 0);
        float x = horizontalDir == 1 ? -(hw + 199) - p.X : hw + 199 - p.X;
        float y = verticalDir == 1 ? -(hh + k) - p.Y : hh + k - p.Y;
        SetPosition(x, y);
        float dx = horizontalDir == 1 ? SpriteRandom.Range(0f, hw - _safeScreenInc) : SpriteRandom.Range(_safeScreenInc - hw, 0f);
        float rise = SpriteRandom.Range(_yPositionStartRange.X, _yPositionStartRange.Y);
        _destinationPosition = new Vector2(dx - p.X, y + (verticalDir == 1 ? rise : -rise));
        _visibleCenter = visibleCentre;
        Visible = true;
        container.AddChild(this);
        _body.Play();
        _shadow.Play();
        _glowAnimation.Start();
    }

    /// <summary>Moves a flying firefly into another container with another visible centre.</summary>
    public void Place(Container container, Node visibleCentre)
    {
        if (!IsSpawned) return;
        _visibleCenter = visibleCentre;
        container.AddChild(this);
    }

    /// <summary>One frame of flight: straight to the destination, a loop there, off again; gone once past the centre and out of view.</summary>
    public void Movement()
    {
        if (!IsSpawned) return;
        float dt = Clock.DeltaTime;
        var q = Position;
        var next = q;
        bool circleEnded = false;
        if (!_rotating)
        {
            float maxStep = _rotateSpeed * 3 * 30 * dt;
            var to = _destinationPosition - q;
            float dist = to.Length();
            next = dist <= maxStep ? _destinationPosition : q + to / dist * maxStep;
        }
        else
        {
            _angle += _rotateSpeed * dt;
            float s = verticalDir == -1 ? 1 : -1;
            var onCircle = _centre + s * new Vector2(MathF.Sin(_angle) * circulateDir * _radius, MathF.Cos(_angle) * _radius);
            if (_angle >= _destinationAngle)
            {
                // Off again along the loop's last direction, kept inside the screen's safe width.
                _rotating = false;
                circleEnded = true;
                var d = onCircle - q;
                float len = d.Length();
                d = len < 0.00001f ? Vector2.Zero : d / len;
                var dest = q + d * SpriteRandom.Range(150f, Director.HalfWidth - _safeScreenInc);
                var safe = VisibleSafeScreenBounds;
                dest.X = Math.Clamp(dest.X, safe.X, safe.XMax);
                _destinationPosition = dest;
            }
            else
            {
                next = onCircle;
                _destinationPosition = onCircle;
            }
        }

        var aim = _destinationPosition - q;
        float heading = MathF.Atan2(aim.X, aim.Y) * (180f / MathF.PI);
        if (_angle > 1 && _angle < _destinationAngle - 1) Rotation = heading;
        else Rotation = TurnTowards(Rotation, heading, Math.Clamp(12 * dt, 0, 1));

        Position = next;
        if (!_rotating && !circleEnded && Vector2.DistanceSquared(next, _destinationPosition) < 1e-10f)
        {
            _angle = 0;
            _rotating = true;
            int h = horizontalDir;
            horizontalDir = -h;
            circulateDir = verticalDir == 1 ? -h : h;
            _centre = next + new Vector2(0, _radius * verticalDir);
            var range = EngineRandom.Range(0, 4) == 3 ? _possibleDestinationAnglesRange[1] : _possibleDestinationAnglesRange[0];
            _destinationAngle = SpriteRandom.Range(range.X, range.Y);
        }

        var c = CentreNow;
        bool passed = verticalDir == 1 ? Y >= c.Y : Y <= c.Y;
        if (!IsVisible && passed) Remove();
    }

    // The shorter way round, so a heading across 180/-180 does not spin the long way.
    static float TurnTowards(float from, float to, float fraction)
    {
        float delta = ((to - from) % 360f + 540f) % 360f - 180f;
        return from + delta * fraction;
    }

    /// <summary>Off screen: the animations stop, and the next firefly waits another 30 seconds.</summary>
    public void Remove()
    {
        TakeOff();
        SpawnIntervalTimer = 0;
    }

    /// <summary>Off screen as the scene leaves; the spawn timer runs on.</summary>
    public void CleanupForHabitat() => TakeOff();

    void TakeOff()
    {
        RemoveFromContainer();
        _body.Stop();
        _shadow.Stop();
        _glowAnimation.Stop();
        Visible = false;
        _visibleCenter = null;
    }

    /// <summary>
    /// The frame's share of a scene's firefly: the spawn timer runs, a hidden firefly may set off, a flying one moves.
    /// The habitat and the pond call it each frame.
    /// </summary>
    public void Drive(Container container, Node visibleCentre)
    {
        SpawnIntervalTimer += Clock.DeltaTime;
        // Nothing more to do until one may come: the checks below only run while it flies or is due.
        if (!IsSpawned && SpawnIntervalTimer < SPAWN_INTERVAL) return;
        if (!IsVisible && CanSpawn) Spawn(container, visibleCentre);
        Movement();
    }
}
