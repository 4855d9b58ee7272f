namespace Zephrel.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Zephrel");
        return 0;
    }
}
