using Platform.Art;

namespace Tools.IconGen;

/// <summary>
/// Writes the game's desktop icon as PNG files, drawn by the game's sprite code at each size:
/// <c>dotnet run --project tools/IconGen -- OUT_DIR</c> writes OUT_DIR/hexkitchen-16.png, -32, -48, -64, -128 and -256
/// (./package ships them).
/// </summary>
public static class Program
{
    public static readonly int[] Sizes = [16, 32, 48, 64, 128, 256];

    public static int Main(string[] args)
    {
        if (args.Length != 1 || args[0].StartsWith('-'))
        {
            Console.Error.WriteLine("usage: IconGen OUT_DIR");
            return 2;
        }
        try
        {
            Directory.CreateDirectory(args[0]);
            foreach (int size in Sizes)
            {
                string path = Path.Combine(args[0], $"hexkitchen-{size}.png");
                PngEncoder.Save(AppIcon.Render(size), path);
                Console.WriteLine(path);
            }
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"{args[0]}: {e.Message}");
            return 1;
        }
    }
}
