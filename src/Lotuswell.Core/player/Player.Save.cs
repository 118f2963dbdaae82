using System.Globalization;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Core;

// The save: loading at start-up, the new player, writing, and a newer save from the cloud.
public partial class Player
{
    /// <summary>The weekly sets known to the game.</summary>
    public static List<WeeklySet> weeklySets { get => RulesState.Current.weeklySets; set => RulesState.Current.weeklySets = value; }

    static int? _numFrogedexInts;

    /// <summary>Catalogue words: ceil(base colours × pattern colours × patterns / 32), in single precision.</summary>
    public static int NumFrogedexInts =>
        _numFrogedexInts ??= (int)MathF.Ceiling((float)ColorTable.baseColorCount * ColorTable.patternColorCount * PatternTable.patternCount / 32f);

    /// <summary>Prefix of the preference keys under which a stored save that could not be read whole is kept.</summary>
    public const string UnreadableKeyPrefix = SaveKey + ".unreadable.";

    /// <summary>Replaces the record by the one read from <paramref name="json"/>; <paramref name="rOnly"/> has no effect.</summary>
    /// <exception cref="JsonRecordException">The text is not a save at all.</exception>
    public void FromJson(string json, bool rOnly) => FromJson(json, rOnly, out _);

    /// <summary>
    /// As <see cref="FromJson(string, bool)"/>, listing the members that could not be read and kept their
    /// defaults and the entries too damaged to use, which were left out.
    /// </summary>
    public void FromJson(string json, bool rOnly, out IReadOnlyList<string> problems) => Adopt(ReadSave(json, out problems));

    /// <summary>Reads a save text, listing what of it could not be taken over as it stood.</summary>
    /// <exception cref="JsonRecordException">The text is not a save at all.</exception>
    static PlayerSave ReadSave(string json, out IReadOnlyList<string> problems)
    {
        var record = JsonRecord.Read<PlayerSave>(json, out var unread);
        var dropped = record.FillGaps();
        problems = dropped.Count == 0 ? unread : unread.Concat(dropped).ToList();
        return record;
    }

    void Adopt(PlayerSave record)
    {
        Log.AddSecret(record.playerS);
        save = record;
        // A save from a build with smaller tables grows; a longer one is kept as it is.
        while (save.fd.Count < NumFrogedexInts) save.fd.Add(0);
        if (save.tankOrder == null || save.tankOrder.Count == 0) InitializeTankOrder();
        OnSaveLoaded();
    }

    /// <summary>Replaces the record by a new player's.</summary>
    public void FromDefault()
    {
        save = new PlayerSave
        {
            l = 1, nt = 2, t = 1, c = 1000, s = 10, p = 10, lf = 1, ls = 1, lsh = 0, lfl = 0, lifetimeEggs = 0,
            lifetimeCoinsFree = 0, lifetimePotionsFree = 0, lifetimeStampsFree = 0, n1 = 0,
        };
        save.tankOrder = new List<long> { 0, 1 };

        var first = StockFrog(0);
        save.lf = 2;
        var second = StockFrog(1);

        AddDefaultScenery(75, 0, 0);
        AddDefaultScenery(43, 1, 0);
        AddDefaultScenery(0, 1, 400400000);

        for (int i = 0; i < NumFrogedexInts; i++) save.fd.Add(0);

        AddNewFrog(first, Frog.OriginSource.Default);
        AddNewFrog(second, Frog.OriginSource.Default);
        OnSaveLoaded();
    }

    FrogInfo StockFrog(int row)
    {
        var dna = StockFrogTable.stockDNAWithId(row) ?? throw new InvalidOperationException($"stock frog row {row.ToString(CultureInfo.InvariantCulture)} is missing");
        long now = VHUtils.now;
        // Born one growth term ago, so it is fully grown at once.
        return new FrogInfo
        {
            d = dna.dnaToArr(),
            t = 1,
            u = save.lf,
            h = 128,
            l = now,
            b = now - PatternTable.termLengthForPattern(dna.patternId) * 60L,
            w = 1,
        };
    }

    void AddDefaultScenery(long sid, long tank, long position)
    {
        var item = new SceneryData { sid = sid, tankID = tank, position = position, usid = save.ls };
        save.sc.Add(SceneryData.toArr(item));
        save.ls += 1;
    }

    /// <summary>The catch-up after every load: tutorial steps of tips already shown, then the firefly counters.</summary>
    public static void OnSaveLoaded()
    {
        VHTutorial.CheckTutorialCompletion();
        Events.RaiseSaveLoaded(Current.flyingRewards);
    }

    // A copy of the record whose JSON is made: the next save copies into it (set on the writer's thread).
    PlayerSave? _spareCopy;

    /// <summary>The record as JSON, after stamping the application version.</summary>
    public string ToJson()
    {
        save.v = BuildConfig.version;
        return JsonRecord.Write(save);
    }

    /// <summary>The record itself.</summary>
    public PlayerSave ToPlayerSave() => save;

    /// <summary>The weekly-set list as a JSON array, or null when it is empty.</summary>
    public static string? SetsToJson() => weeklySets.Count == 0 ? null : JsonRecord.Write(weeklySets);

    /// <summary>
    /// Writes the save and (when there is one) the weekly-set list to the preference store; the list only
    /// when it is another than last time (a download replaces it whole), as it is the larger half of the JSON.
    /// The frame only copies the record; its JSON is made by the store's writer, off the frame, from that copy,
    /// so a save of the largest player holds a frame a fraction of a millisecond.
    /// </summary>
    public static void Save()
    {
        var player = instance ?? throw new InvalidOperationException("Player.Init has not run");
        player.save.v = BuildConfig.version;
        var record = player.save.Snapshot(Interlocked.Exchange(ref player._spareCopy, null));
        if (!ReferenceEquals(RulesState.Current.setsStored, weeklySets))
        {
            if (weeklySets.Count > 0)
            {
                var sets = weeklySets.Where(s => s != null).Select(s => s.Copy()).ToList();
                Preferences.SetStringMadeLater(SetsKey, () => JsonRecord.Write(sets));
            }
            RulesState.Current.setsStored = weeklySets;
        }
#pragma warning disable CS0162
        if (!LoadTestSave) Preferences.SetStringMadeLater(SaveKey, () =>
        {
            var text = JsonRecord.Write(record);
            // Made, so nothing reads this copy again: the next save may fill it.
            Volatile.Write(ref player._spareCopy, record);
            return text;
        });
#pragma warning restore CS0162
        // A save that did not reach the disk must not pass for one that did.
        TellStorageProblems();
    }

    /// <summary>
    /// Starts one player action: its saves reach the disk as one write when the returned scope ends, so a
    /// run stopped midway never keeps a payment without what it paid for.
    /// </summary>
    public static IDisposable OneWrite() => new ActionWrite(Preferences.HoldWrites());

    sealed class ActionWrite(IDisposable hold) : IDisposable
    {
        public void Dispose()
        {
            hold.Dispose();
            // A write that failed at the end is told as any other.
            TellStorageProblems();
        }
    }

    /// <summary>
    /// A newer save pulled from the cloud: refused when it is from a newer application version, ignored when
    /// it has no more experience than the local one, else taken over keeping the local salt, e-mail and
    /// registration.
    /// </summary>
    public void HandleSyncSave(string block, int version)
    {
        PlayerSave cloud;
        try
        {
            cloud = ReadSave(block, out var problems);
            if (problems.Count > 0)
            {
                Log.Warning($"player: the cloud save could only be read in part ({problems.Count.ToString(CultureInfo.InvariantCulture)} members); the local save stays");
                RefuseCloudVersion(version);
                return;
            }
        }
        catch (JsonRecordException e)
        {
            Log.Warning($"player: the cloud save could not be read ({e.Message}); the local save stays");
            RefuseCloudVersion(version);
            return;
        }
        if (!TryVersionNumber(cloud.v, out int cloudVersion))
        {
            Log.Warning("player: the cloud save has no readable version; the local save stays");
            RefuseCloudVersion(version);
            return;
        }

        if (cloudVersion > VHUtils.versionStrToInt(BuildConfig.version))
        {
            Events.RaiseMessage("Your cloud save is from a newer version of the game (" + cloud.v + "). Check for an available update on this device to enable cloud sync!");
            return;
        }
        if (save.x >= cloud.x)
        {
            Events.RaiseCloudVersionHeld(version);
            return;
        }

        var salt = playerSalt;
        var registered = playerRegistered;
        var email = playerEmail;
        Adopt(cloud);
        playerSalt = salt;
        playerEmail = email;
        playerRegistered = registered;
        Events.RaiseCloudVersionHeld(version);
        Save();
        Events.RaiseHabitatToShow(viewingTank);
    }

    /// <summary>
    /// A cloud save that cannot be taken whole: the player is told once, and this cloud version counts as held,
    /// so it is not pulled and refused again at every return (a newer upload is offered as usual).
    /// </summary>
    void RefuseCloudVersion(int version)
    {
        Events.RaiseMessage("Your cloud save could not be read, so the game on this device was kept.");
        Events.RaiseCloudVersionHeld(version);
    }

    /// <summary>A JSON-reader error hook that marks the error handled so reading goes on; nothing attaches it.</summary>
    public void HandleDeserializationError(object? sender, JsonReadErrorArgs errorArgs) => errorArgs.Handled = true;

    /// <summary>Major × 100 + minor of a version text; false when it is null or not made of numbers.</summary>
    static bool TryVersionNumber(string? text, out int number)
    {
        number = 0;
        if (string.IsNullOrWhiteSpace(text)) return false;
        try { number = VHUtils.versionStrToInt(text); }
        catch (Exception e) when (e is FormatException or OverflowException) { return false; }
        return true;
    }

    static void LoadStoredSave()
    {
        if (!Preferences.HasKey(SaveKey))
        {
            // A legacy save left on the device would come first; the old format is not read, so none is found.
            if (LWSave.saveString() is { Length: > 0 } legacy) instance!.FromJson(legacy, false);
            else instance!.FromDefault();
            TellNearMissSave();
            return;
        }
        var text = Preferences.GetString(SaveKey);
        try
        {
            instance!.FromJson(text, false, out var problems);
            if (problems.Count > 0)
            {
                var key = KeepAside(text);
                Log.Error($"player: the stored save could only be read in part; {problems.Count.ToString(CultureInfo.InvariantCulture)} members kept their defaults or were left out ({string.Join(", ", problems.Take(10))}); the text was kept under {key}");
                Events.RaiseMessage("Part of your saved game could not be read and was reset. A copy of the old save has been kept.");
            }
        }
        catch (JsonRecordException e)
        {
            var key = KeepAside(text);
            Log.Error($"player: the stored save could not be read ({e.Message}); it was kept under {key} and a new player is made");
            Events.RaiseMessage("Your saved game could not be read, so a new game has been started. A copy of the old save has been kept.");
            instance!.FromDefault();
        }
    }

    static void LoadStoredSets()
    {
        try
        {
            var sets = JsonRecord.Read<List<WeeklySet>>(Preferences.GetString(SetsKey), out var problems);
            sets.RemoveAll(s => s == null);
            if (problems.Count > 0) Log.Warning($"player: {problems.Count.ToString(CultureInfo.InvariantCulture)} parts of the stored weekly sets could not be read");
            weeklySets = sets;
        }
        catch (JsonRecordException e)
        {
            Log.Warning($"player: the stored weekly sets could not be read ({e.Message}); they come again with the next download");
        }
    }
}
