/*
 * Checks where the headless backend gets a texture's size: from the manifest when it lists the
 * image, otherwise from the header of the PNG file under Resources.Root. An image found in neither
 * place throws ResourceNotFoundException. Manifest parsing has to report both cut-off JSON and a
 * missing height as the same kind of FormatException.
 */
using System.Buffers.Binary;
using Lotuswell.Platform.Backends;
using Lotuswell.Platform.Engine;

namespace Lotuswell.Tests.Platform;
public class HeadlessBackendTests
{
    [Fact]
    public void TheManifestGivesImageSizesAndSoundFiles()
    {
        var m = AssetManifest.Parse("""
            {"images": {"Atlases/gui/tap": {"w": 64, "h": 48}}, "sounds": {"frog_land": {"file": "Audio/frog_land.wav"}}}
            """);
        Assert.Equal((64, 48), m.Images["Atlases/gui/tap"]);
        Assert.Equal("Audio/frog_land.wav", m.Sounds["frog_land"]);
        var t = new HeadlessBackend(m).LoadTexture("Atlases/gui/tap");
        Assert.Equal((64, 48), (t.Width, t.Height));
    }

    [Theory]
    [InlineData("{\"images\": {\"a\": {\"w\": 1}}}")]
    [InlineData("{\"images\": ")]
    public void AMalformedManifestSaysSo(string json) =>
        Assert.StartsWith("Asset manifest is malformed", Assert.Throws<FormatException>(() => AssetManifest.Parse(json)).Message);

    [Fact]
    public void ImagesMissingFromTheManifestAreMeasuredFromTheirFile()
    {
        string saved = Resources.Root;
        string dir = Path.Combine(Path.GetTempPath(), "lw-headless-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(Path.Combine(dir, "Atlases"));
            // The 33 bytes are the PNG signature (8) and one IHDR chunk (4 length, 4 type, 13
            // data, 4 checksum), which puts the width at offset 16 and the height at 20, both
            // big-endian. Length, type and checksum stay zero, so the size has to be read without
            // them.
            var png = new byte[33];
            new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10 }.CopyTo(png, 0);
            BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 300);
            BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 120);
            File.WriteAllBytes(Path.Combine(dir, "Atlases", "pic.png"), png);
            Resources.Root = dir;
            var backend = new HeadlessBackend(new AssetManifest());
            var t = backend.LoadTexture("Atlases/pic");
            Assert.Equal((300, 120), (t.Width, t.Height));
            Assert.Throws<ResourceNotFoundException>(() => backend.LoadTexture("Atlases/none"));
        }
        finally
        {
            // The root is static, so it is put back even when an assertion fails, before the
            // directory it points to is deleted.
            Resources.Root = saved;
            Directory.Delete(dir, true);
        }
    }
}
