using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Lotuswell.ArtGen;

/// <summary>Collects drawing jobs from the categories, runs them in parallel, writes PNG, WAV and
/// plain files under the output folder and the manifest of every image and sound.</summary>
public sealed class AssetWriter
{
    readonly List<(string Category, string What, Action Job)> _jobs = new();
    readonly List<(string Category, string What, Action Job)> _last = new();
    readonly ConcurrentDictionary<string, (int W, int H)> _images = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, string> _sounds = new(StringComparer.Ordinal);
    readonly ConcurrentDictionary<string, string> _owner = new(StringComparer.Ordinal);
    readonly bool _partial;

    public AssetWriter(string outDir, bool partial = false)
    {
        OutDir = outDir;
        _partial = partial;
    }

    /// <summary>The game's Resources folder; tables are read from OutDir/Text.</summary>
    public string OutDir { get; }

    /// <summary>Name of the category now queuing jobs (set by Program).</summary>
    public string CurrentCategory { get; set; } = "";

    public int ImageCount => _images.Count;
    public int SoundCount => _sounds.Count;

    /// <summary>Image names and sizes written by this run.</summary>
    public IReadOnlyDictionary<string, (int W, int H)> Images => _images;

    /// <summary>Category that queued each image or sound name.</summary>
    public IReadOnlyDictionary<string, string> Owner => _owner;

    /// <summary>Full path of a table under Text/ ("patternTable.csv").</summary>
    public string TextPath(string file) => Path.Combine(OutDir, "Text", file);

    /// <summary>Queues a transparent image "name" (no extension; written as name.png) drawn by draw.</summary>
    public void Image(string name, int width, int height, Action<Canvas> draw) =>
        Image(name, width, height, false, draw);

    /// <summary>Queues an image; opaque images are stored without alpha (smaller files).</summary>
    public void Image(string name, int width, int height, bool opaque, Action<Canvas> draw)
    {
        Claim(name);
        _images[name] = (width, height);
        Queue($"image {name}", () =>
        {
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888,
                opaque ? SKAlphaType.Opaque : SKAlphaType.Premul));
            using (var sk = new SKCanvas(bitmap))
            {
                sk.Clear(opaque ? SKColors.Black : SKColors.Transparent);
                draw(new Canvas(sk, width, height, new Rng(name)));
                sk.Flush();
            }
            SavePng(name, bitmap);
        });
    }

    /// <summary>Queues an image made directly as a bitmap (for example a font page); the bitmap is disposed after saving.</summary>
    public void Bitmap(string name, int width, int height, Func<SKBitmap> make)
    {
        Claim(name);
        _images[name] = (width, height);
        Queue($"image {name}", () =>
        {
            using var bitmap = make();
            if (bitmap.Width != width || bitmap.Height != height)
                throw new InvalidOperationException($"{name}: drew {bitmap.Width}x{bitmap.Height}, declared {width}x{height}");
            SavePng(name, bitmap);
        });
    }

    /// <summary>Queues a mono 16-bit WAV "Audio/name.wav" from samples in [-1, 1] and lists it as sound "name".</summary>
    public void Sound(string name, Func<float[]> synth, int sampleRate = 44100) =>
        Sound(name, 1, synth, sampleRate);

    /// <summary>Queues a WAV with interleaved channels.</summary>
    public void Sound(string name, int channels, Func<float[]> synth, int sampleRate = 44100)
    {
        var file = $"Audio/{name}.wav";
        Claim("sound:" + name);
        _sounds[name] = file;
        Queue($"sound {name}", () => WriteBytes(file, Wav.Encode(synth(), channels, sampleRate)));
    }

    /// <summary>Lists a sound whose file another job writes (for example an .ogg through <see cref="File"/>).</summary>
    public void SoundEntry(string name, string file)
    {
        Claim("sound:" + name);
        _sounds[name] = file;
    }

    /// <summary>Queues a plain file at a path relative to the output folder (a font's .fnt text).</summary>
    public void File(string relativePath, Func<byte[]> make) =>
        Queue($"file {relativePath}", () => WriteBytes(relativePath, make()));

    /// <summary>Queues a plain text file (UTF-8, no byte-order mark).</summary>
    public void TextFile(string relativePath, Func<string> make) =>
        File(relativePath, () => new UTF8Encoding(false).GetBytes(make()));

    /// <summary>Queues a text file made from what other jobs found (a table of measured colours); it is
    /// written after every other job has run.</summary>
    public void TextFileLast(string relativePath, Func<string> make) =>
        _last.Add((CurrentCategory, $"file {relativePath}", () => WriteBytes(relativePath, new UTF8Encoding(false).GetBytes(make()))));

    /// <summary>Queues an arbitrary job (runs in parallel with the others).</summary>
    public void Job(string what, Action job) => Queue(what, job);

    void Claim(string key)
    {
        if (!_owner.TryAdd(key, CurrentCategory))
            throw new InvalidOperationException($"{key} is drawn twice (by {_owner[key]} and {CurrentCategory})");
    }

    void Queue(string what, Action job) => _jobs.Add((CurrentCategory, what, job));

    /// <summary>Runs every queued job, biggest categories spread over all cores.</summary>
    public void Run()
    {
        if (!_partial)
        {
            // Everything under these folders is ours; clearing them drops drawings of renamed assets.
            foreach (var dir in new[] { "Atlases", "Audio" })
            {
                var full = Path.Combine(OutDir, dir);
                if (Directory.Exists(full)) Directory.Delete(full, true);
            }
        }
        var errors = new ConcurrentQueue<string>();
        Parallel.ForEach(_jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, j =>
        {
            try { j.Job(); }
            catch (Exception e) { errors.Enqueue($"{j.Category}: {j.What}: {e}"); }
        });
        if (errors.IsEmpty)
            foreach (var j in _last)
            {
                try { j.Job(); }
                catch (Exception e) { errors.Enqueue($"{j.Category}: {j.What}: {e}"); }
            }
        if (!errors.IsEmpty)
            throw new InvalidOperationException("artgen failed:\n" + string.Join("\n", errors));
    }

    void SavePng(string name, SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        var options = new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 6);
        using var data = pixmap.Encode(options) ?? throw new InvalidOperationException($"{name}: PNG encoding failed");
        WriteBytes(name + ".png", data.ToArray());
    }

    void WriteBytes(string relativePath, byte[] bytes)
    {
        var path = Path.Combine(OutDir, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        System.IO.File.WriteAllBytes(path, bytes);
    }

    /// <summary>Writes manifest.json (keys sorted). A partial run merges into the existing manifest.</summary>
    public void WriteManifest()
    {
        var images = new SortedDictionary<string, (int W, int H)>(StringComparer.Ordinal);
        var sounds = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var path = Path.Combine(OutDir, "manifest.json");
        if (_partial && System.IO.File.Exists(path))
            Manifest.Read(System.IO.File.ReadAllText(path), images, sounds);
        foreach (var (k, v) in _images) images[k] = v;
        foreach (var (k, v) in _sounds) sounds[k] = v;
        Directory.CreateDirectory(OutDir);
        System.IO.File.WriteAllText(path, Manifest.Format(images, sounds));
    }
}
