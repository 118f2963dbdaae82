namespace Lotuswell.Core;

/// <summary>
/// The controller's doors to outside services that come later; each starts as a do-nothing default
/// (video offers on, pauses not reported) until the real client replaces it.
/// </summary>
public static class LWGameSeams
{
    public static IAdSeam Ads { get; set; } = new Quiet();

    /// <summary>Back to the defaults (tests).</summary>
    public static void Reset() => Ads = new Quiet();

    sealed class Quiet : IAdSeam
    {
        public bool adsDisabled => false;
        public void SetPaused(bool paused) { }
    }
}
