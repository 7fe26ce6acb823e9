using System.Collections.Concurrent;
using Raylib_cs;
using AssetException = Quorix.Platform.AssetException;

namespace Quorix.Desktop;

/// <summary>
/// Turns image files into pictures ready for the graphics card on two threads of its own:
/// decoded, cut down, then halved for as long as they are drawn that small (see
/// <see cref="TextureLevels"/>); levels wider than a file is ever drawn from are not kept. Only the upload is left for the main thread,
/// which owns the graphics context. Start-up sets the files decoding before the window opens, so
/// the work overlaps the window's and the font's. Two threads, not the pool: each thread that
/// decodes keeps its own heap of freed memory. A third only checks files that start-up does not
/// load: it decodes each and throws the picture away.
/// </summary>
public sealed class ImageDecoder : IDisposable
{
    const int Workers = 2;

    readonly Func<string, (int Cut, int Widest, int Narrowest)> drawn;
    readonly Dictionary<string, Task<Image[]>> pending = new(StringComparer.Ordinal);
    readonly BlockingCollection<(string File, TaskCompletionSource<Image[]> Done)> queue = new();
    Thread? checker;
    string? damaged;

    /// <param name="drawn">For a file, the width it is first cut to, and the widest and narrowest the canvas draws it.</param>
    public ImageDecoder(Func<string, (int Cut, int Widest, int Narrowest)> drawn)
    {
        this.drawn = drawn;
        for (int i = 0; i < Workers; i++)
            new Thread(Work) { IsBackground = true, Name = "Image decoder" }.Start();
    }

    /// <summary>Starts decoding the file, unless it is already on its way. Called from the main thread only.</summary>
    public void Prepare(string file)
    {
        if (pending.ContainsKey(file))
            return;
        var done = new TaskCompletionSource<Image[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        pending[file] = done.Task;
        queue.Add((file, done));
    }

    /// <summary>
    /// The file's pictures, largest first, waited for (or decoded now if the file was never
    /// prepared); the caller unloads them.
    /// </summary>
    public Image[] Take(string file)
    {
        if (!pending.Remove(file, out var task))
            task = Task.FromResult(Decode(file, drawn(file)));
        var levels = task.GetAwaiter().GetResult();
        if (levels.Length == 0)
            throw new AssetException(file, "Damaged image");
        return levels;
    }

    /// <summary>Starts decoding the files on a thread of their own, only to see that each decodes.</summary>
    public void Check(IEnumerable<string> files)
    {
        var list = files.ToList();
        checker = new Thread(() =>
        {
            foreach (var file in list)
            {
                var image = Raylib.LoadImage(file);
                bool valid = Raylib.IsImageValid(image);
                Raylib.UnloadImage(image);
                if (!valid)
                {
                    damaged = file;
                    return;
                }
            }
        }) { IsBackground = true, Name = "Image checker" };
        checker.Start();
    }

    /// <summary>Waits for the files given to <see cref="Check"/>, and stops the game at the first that did not decode.</summary>
    public void ThrowIfDamaged()
    {
        checker?.Join();
        if (damaged != null)
            throw new AssetException(damaged, "Damaged image");
    }

    void Work()
    {
        foreach (var (file, done) in queue.GetConsumingEnumerable())
            done.SetResult(Decode(file, drawn(file)));
    }

    static Image[] Decode(string file, (int Cut, int Widest, int Narrowest) widths)
    {
        var image = Raylib.LoadImage(file);
        if (!Raylib.IsImageValid(image))
            return [];
        if (image.Width > widths.Cut)
            Resize(ref image, widths.Cut);
        var levels = new List<Image> { image };
        while (levels[^1].Width / 2 >= widths.Narrowest && levels[^1].Width >= 2)
        {
            var half = Raylib.ImageCopy(levels[^1]);
            Resize(ref half, half.Width / 2);
            levels.Add(half);
        }
        // Most cards are drawn no wider than the hand: their largest level would never be used.
        while (levels.Count > 1 && TextureLevels.Serves(levels[1].Width, widths.Widest))
        {
            Raylib.UnloadImage(levels[0]);
            levels.RemoveAt(0);
        }
        return levels.ToArray();
    }

    static void Resize(ref Image image, int width)
    {
        int height = Math.Max(1, (int)MathF.Round(image.Height * (float)width / image.Width));
        Raylib.ImageResize(ref image, width, height);
    }

    /// <summary>Frees what was prepared and never taken.</summary>
    public void Dispose()
    {
        queue.CompleteAdding();
        foreach (var task in pending.Values)
            if (task.Wait(TimeSpan.FromSeconds(5)))
                foreach (var level in task.Result)
                    Raylib.UnloadImage(level);
        pending.Clear();
    }
}
