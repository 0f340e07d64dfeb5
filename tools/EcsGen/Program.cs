namespace Tools.EcsGen;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("EcsGen: nothing to generate yet.");
        return 0;
    }
}
