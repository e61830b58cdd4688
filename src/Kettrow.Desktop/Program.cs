namespace Kettrow.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Kettrow");
        return 0;
    }
}
