namespace Tools.TableGen;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("TableGen: nothing to generate yet.");
        return 0;
    }
}
