using SkiaSharp;

namespace Lotuswell.ArtGen.Frogs;

/// <summary>The frog in layers (body, one layer per pattern row, overlay) and the egg.</summary>
public sealed class FrogsCategory : ICategory, IContactExtra
{
    public string Name => "frogs";

    const int S = FrogPose.Size;
    /// <summary>
    /// A stored frame: the poses are drawn at <see cref="S"/> and stored at half that, so a frame is 128 points
    /// on screen, the size the screens are laid out for (a grown frog in a habitat is 96 points wide).
    /// </summary>
    const int F = S / 2;

    public void Draw(AssetWriter w)
    {
        w.Image("Atlases/frogs/frog_base_256", 2 * F, F, c => Frames(c, 2, (cc, pose, _) => FrogBody.DrawBase(cc, pose)));
        w.Image("Atlases/frogs/overlay_256", 3 * F, F, c => Frames(c, 3, (cc, pose, i) =>
            FrogBody.DrawOverlay(cc, pose, i == 0 ? FrogBody.Eyes.Open : i == 1 ? FrogBody.Eyes.Jumping : FrogBody.Eyes.Closed)));
        // Drawn at twice its stored size too, so it stays in proportion with the frog it hatches into.
        w.Image("Atlases/frogs/egg", Egg.Size / 2, Egg.Size / 2, c =>
        {
            c.Sk.Scale(0.5f);
            Egg.Draw(c);
        });

        var rows = PatternRows(w.TextPath("patternTable.csv"));
        var designs = PatternLibrary.Assign(rows);
        foreach (var (pid, _) in rows)
        {
            var design = designs[pid];
            w.Image($"Atlases/frogs/frog_{pid}_256", 2 * F, F, c => Frames(c, 2, (cc, pose, _) =>
            {
                cc.Sk.Save();
                cc.Sk.ClipPath(pose.Silhouette, SKClipOperation.Intersect, true);
                var ctx = new PatternContext(cc, pose, Rng.Hash($"pattern {design.Motif} {design.Variant}"), design.Variant);
                design.Draw(ctx);
                PatternMotifs.Accent(ctx);
                cc.Sk.Restore();
            }));
        }
    }

    /// <summary>Pattern ids and names from the table (row position is the id).</summary>
    public static List<(int Pid, string Name)> PatternRows(string path) =>
        TextTable.Read(path).Select((r, i) => (i, r.Length > 1 ? r[1].Trim() : "")).ToList();

    /// <summary>Draws each frame in its own column, scaled down to the stored size: frame 0 sitting, 1 jumping, 2 sitting again.</summary>
    static void Frames(Canvas c, int count, Action<Canvas, FrogPose, int> draw)
    {
        for (int i = 0; i < count; i++)
        {
            var pose = i == 1 ? FrogPose.Leaping() : FrogPose.Sitting();
            c.Sk.Save();
            c.Sk.Translate(i * F, 0);
            c.Sk.Scale(F / (float)S);
            c.Sk.ClipRect(new SKRect(0, 0, S, S));
            draw(c, pose, i);
            c.Sk.Restore();
        }
    }

    public IEnumerable<string> WriteContactExtra(string outDir, string sheetDir) => TintedFrogsSheet.Write(outDir, sheetDir).ToList();
}
