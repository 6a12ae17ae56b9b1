namespace HideSeek.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("HideSeek: the window is not built yet.");
        return 0;
    }
}
