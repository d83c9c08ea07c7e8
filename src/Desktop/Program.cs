namespace Rollway.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Rollway desktop host");
        return 0;
    }
}
