using SkiaSharp;

namespace Tavrel.Tests.Support;

public static class Pictures
{
    public static readonly string Repository = FindRepository();

    private static readonly string Folder = Directory.CreateDirectory(Path.Combine(Repository, "artifacts", "screens")).FullName;

    public static void Save(SKBitmap bitmap, string name)
    {
        using var file = File.Create(Path.Combine(Folder, name + ".png"));
        bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder.Parent is not null && !File.Exists(Path.Combine(folder.FullName, "Tavrel.slnx")))
            folder = folder.Parent;
        return folder.FullName;
    }
}
