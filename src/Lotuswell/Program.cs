using Lotuswell.Platform.Engine;

namespace Lotuswell;

public static class Program
{
    public static int Main(string[] args)
    {
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--data-dir" && i + 1 < args.Length) Preferences.DataDirectory = args[++i];
        }
        Console.WriteLine("Lotuswell");
        return 0;
    }
}
