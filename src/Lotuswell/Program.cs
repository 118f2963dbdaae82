namespace Lotuswell;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Lotuswell");
        return 0;
    }
}
