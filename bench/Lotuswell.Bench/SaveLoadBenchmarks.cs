using BenchmarkDotNet.Attributes;
using Lotuswell.Core;
using Lotuswell.Platform.Engine;
using Lotuswell.Sync;

namespace Lotuswell.Bench;

/// <summary>
/// Save and load of a largest possible player: a VIP with 66 full habitats (528 frogs), ten scenery items in
/// each, a full mailbox, the whole catalogue, every tip, step and award, and long neighbour and set lists.
/// </summary>
[MemoryDiagnoser]
public class SaveLoadBenchmarks
{
    string _dir = "";
    string _json = "";

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _dir = Path.Combine(Path.GetTempPath(), "lw-bench-" + Guid.NewGuid().ToString("N"));
        Preferences.DataDirectory = _dir;
        Lotuswell.Game.GameSession.Begin();
        Player.Init();
        Fill(Player.instance!.save);
        Player.Save();
        _json = Player.instance.ToJson();
        Console.WriteLine($"// largest save: {_json.Length:N0} characters, {Player.allFrogs().Count} frogs, {Player.AllSceneries().Count} scenery items");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Preferences.DataDirectory = Path.Combine(_dir, "gone");
        if (Directory.Exists(_dir)) Directory.Delete(_dir, true);
    }

    [Benchmark]
    public string ToJson() => Player.instance!.ToJson();

    [Benchmark]
    public void FromJson() => Player.instance!.FromJson(_json, false);

    /// <summary>The copy of the record a save takes on the frame; the JSON is made from it on the writer.</summary>
    [Benchmark]
    public PlayerSave Snapshot() => Player.instance!.save.Snapshot();

    /// <summary>What every saving change costs the frame: the copy, handed to the preference writer (the JSON and the disk are the writer's).</summary>
    [Benchmark]
    public void SaveToStorage() => Player.Save();

    /// <summary>Start-up's load: the preference file read from disk and the save parsed.</summary>
    [Benchmark]
    public void LoadFromStorage()
    {
        Preferences.Unload();
        Player.instance!.FromJson(Preferences.GetString(Player.SaveKey), false);
    }

    internal static void Fill(PlayerSave s)
    {
        const int tanks = 66, frogsPerTank = 8, sceneryPerTank = 9;
        s.pV = true;
        s.nt = tanks;
        s.l = 60;
        s.x = 300_000_000;
        s.c = s.s = s.p = 9_999_999;
        s.f.Clear();
        s.sc.Clear();
        long now = VHUtils.now;
        for (int t = 0; t < tanks; t++)
        {
            for (int i = 0; i < frogsPerTank; i++)
            {
                s.lf++;
                s.f.Add(new FrogInfo { u = s.lf, t = t, d = new LWDNA(i % 24, t % 16, (t * 8 + i) % 116).dnaToArr(), h = 200, b = now - 100_000, l = now, lk = i % 2, a = 1 });
            }
            s.sc.Add(SceneryData.toArr(new SceneryData { usid = s.ls++, sid = 75, tankID = t }));
            for (int i = 0; i < sceneryPerTank; i++)
                s.sc.Add(SceneryData.toArr(new SceneryData { usid = s.ls++, sid = i, tankID = t, newPosition = true, pX = -900 + i * 200, pY = 450 - i * 100, pR = i * 15_000 }));
        }
        for (int i = 0; i < 32; i++)
            s.sh.Add(new Shipment { u = s.lsh++, t = i % 2, a = now + i * 60, f = i % 2 == 0 ? new List<long> { 1, 2, 3 } : null, s = i % 2 == 1 ? new List<long> { 0, s.ls, 43, 0 } : null, n = 1, fr = "FRIEND" + i });
        s.nsh = s.sh.Count;
        for (int i = 0; i < s.fd.Count; i++) s.fd[i] = uint.MaxValue;
        for (int i = 0; i < 200; i++) s.fnds!.Add(new LWFriend { i = "F" + i.ToString("D6"), n = "Neighbour number " + i });
        for (int i = 0; i < 100; i++) s.blockList!.Add("B" + i.ToString("D6"));
        for (int i = 0; i < 500; i++) s.sets!.Add(200000 + i);
        for (int i = 0; i < 8; i++) s.lff.Add(new LWDNA(i, i, i));
        s.lfp = s.lfs = 100;
        for (int i = 100; i < 175; i++) s.a.Add(i.ToString());
        foreach (var step in Enum.GetValues<VHTutorial.Step>().Skip(1))
        {
            s.tips[VHTutorial.GetStepTipName(step)] = true;
            s.completedTutorialSteps[step] = new VHTutorial.TutorialStep { Step = step, Number = (int)step, Duration = 60, CompletionTimestamp = now };
        }
        for (int t = 1; t < tanks; t++) s.tankNames[t] = "Habitat named " + t;
        s.tankOrder = Enumerable.Range(0, tanks).Select(i => (long)i).Reverse().ToList();
        Player.weeklySets = Enumerable.Range(0, 300).Select(i => new WeeklySet
        {
            s = 202000 + i,
            n = "Set " + i,
            f = Enumerable.Range(0, 32).Select(j => new List<long> { j % 24, j % 16, j % 116 }).ToList(),
        }).ToList();
    }
}
