using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessaroo.Platform;

/// <summary>Pictures and texts as pixels, made once per scale and dropped when they have not been drawn for a while.</summary>
public sealed class RasterCache(bool inBackground) : IDisposable
{
    /// <summary>
    /// For pictures that nothing draws now. Home and a level hold about 20 MB at 1280×720, so this keeps the way back
    /// quick without keeping every stage that was visited.
    /// </summary>
    const long Budget = 32 << 20;
    const int ShortLife = 30;
    const int StepsPerDoubling = 4;
    const int MostSpareRasters = 64;

    /// <summary>
    /// Frames running that a picture is asked for at a new exact size before it is made at it: a banner that scales
    /// slowly, a few frames at each size, would otherwise leave a raster at every size it passes.
    /// </summary>
    const int HoldFrames = 4;

    /// <summary>Room for some 550 pictures that a sitting holds at once, so that its first levels grow no tables.</summary>
    const int Room = 1024;

    readonly Dictionary<Key, Raster> rasters = new(Room);

    /// <summary>How many rasters each source has, so that one shown for the first time is known as such.</summary>
    readonly Dictionary<object, int> kept = new(Room / 2);

    readonly List<KeyValuePair<Key, Raster>> unused = [];
    readonly HashSet<SKImage> halvingFrom = [];

    /// <summary>Rasters dropped, to hold the next ones: each picture made in play, as a text that settles, left one.</summary>
    readonly Stack<Raster> spareRasters = new();
    readonly Scratch scratch = new();
    readonly Squeezes squeezes = new();

    // A text is rasterised in the frame, with these: paints of its own for each would be garbage.
    readonly SKPaint letters = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round }, veil = new();
    readonly PictureMarks opaque = new(), clearEdged = new();
    HashSet<Key> tintsAsked = [], tintsAskedBefore = [];

    /// <summary>For each exact size asked this frame and the last, how many frames running it was.</summary>
    Dictionary<Key, int> exactRuns = [], exactRunsBefore = [];
    long frame;
    long lastWaitingFrame = -1, lastLackingFrame = -1;

    /// <summary>
    /// Whether every new picture is rasterised in the background, not only backdrops: while a new scene is still hidden,
    /// so that no frame waits for its many pictures at once.
    /// </summary>
    public bool AllInBackground { get; set; }

    public bool IsBusy
    {
        get
        {
            foreach (var raster in rasters.Values)
                if (!raster.IsDone)
                    return true;
            return false;
        }
    }

    /// <summary>Frames painted so far.</summary>
    public long Frames => frame;

    /// <summary>
    /// Whether a picture asked for in the first <paramref name="frames"/> frames is still being rasterised, or the last
    /// frame had to leave out one with no size ready while others are; not the sizes that a picture which grows or
    /// swells asks later, for which a size already made stands in.
    /// </summary>
    public bool IsMaking(long frames)
    {
        if (lastLackingFrame == frame - 1 && IsBusy)
            return true;
        foreach (var raster in rasters.Values)
            if (!raster.IsDone && raster.Asked < frames)
                return true;
        return false;
    }

    /// <summary>Pictures rasterised so far in the frame's own time, as a picture first drawn at a new size is.</summary>
    public int MadeInFrame { get; private set; }

    /// <summary>Whether this frame has had to do without a picture that is still being rasterised.</summary>
    public bool IsFrameUnfinished => lastWaitingFrame == frame;

    /// <summary>
    /// Called once with each new picture before it is first drawn, but for opaque backdrops, which are never shrunk: on a
    /// graphics chip, to send it with its smaller sizes.
    /// </summary>
    public Action<SKImage>? Send { get; set; }

    /// <summary>
    /// While a picture is being rasterised, gives it at another size if there is one, else null. A picture that is ready
    /// at another size is rasterised at a new one in the background, as a card lifted into a larger step is, so that
    /// no frame waits for it.
    /// </summary>
    public SKImage? Picture(Sprite sprite, float scale, SKSize target)
    {
        var fit = Math.Max(target.Width / sprite.Size.X, target.Height / sprite.Size.Y);
        var stepped = MathF.Pow(2, MathF.Ceiling(MathF.Log2(fit) * StepsPerDoubling - 0.05f) / StepsPerDoubling);
        var key = new Key(sprite, Pixels(new SKSize(sprite.Size.X, sprite.Size.Y), scale * stepped));
        var raster = Find(key);

        // One size of a backdrop at a time, or dragging the window's edge would start one for every size it passes;
        // another backdrop, as a stage's postcard beside the one on the screen, is no reason to wait.
        if (raster is null && !(sprite.IsBackdrop && IsMakingAnySize(sprite)))
            raster = Keep(key, Start(sprite, key.Size, isShortLived: false, ReadyAtAnySize(sprite) is not null));
        if (raster is { IsDone: true })
            return Ready(raster);
        lastWaitingFrame = frame;
        // Looked up each frame, as only a kept size is sure to be undisposed: one not asked for a while may be dropped.
        var shown = ReadyAtAnySize(sprite);
        if (shown is null)
        {
            lastLackingFrame = frame;
            return null;
        }
        shown.LastUsed = frame;
        return Ready(shown);
    }

    /// <summary>
    /// The picture at exactly <paramref name="size"/> pixels, for one drawn unturned, which shown pixel for pixel costs a
    /// copy rather than a smoothed draw. Null while it is made, and for a picture already made at another size until
    /// it is held: asked for at this one some frames running, so that a size that changes as the picture scales makes
    /// none.
    /// </summary>
    public SKImage? Exact(Sprite sprite, SKSizeI size)
    {
        var key = new Key(sprite, size);
        if (Find(key) is { } known)
            return known.IsDone ? Ready(known) : null;
        // A picture first shown is made at its size at once, as it would be made at another.
        var isNew = !kept.ContainsKey(sprite);
        if (!isNew && Asked(key) < HoldFrames)
            return null;
        var made = Keep(key, Start(sprite, size, isShortLived: false, isStandingIn: !isNew));
        return made.IsDone ? Ready(made) : null;
    }

    /// <summary>
    /// For a picture that <see cref="Exact"/> holds back at that size, the frames running it has been asked for at it;
    /// else 0.
    /// </summary>
    public int HeldBack(Sprite sprite, SKSizeI size) => exactRuns.GetValueOrDefault(new Key(sprite, size));

    /// <summary>
    /// Frames running that the size is asked for, this one included; counted once a frame, as a frame asks when it
    /// traces and again when it paints.
    /// </summary>
    int Asked(Key key)
    {
        ref var run = ref CollectionsMarshal.GetValueRefOrAddDefault(exactRuns, key, out var isAsked);
        if (!isAsked)
            run = exactRunsBefore.GetValueOrDefault(key) + 1;
        return run;
    }

    /// <summary>Null while the whole picture is being rasterised.</summary>
    public SKImage? Sliced(Sprite sprite, float scale, SKSize target, float borderScale)
    {
        var (whole, size, isShortLived) = Slicing(sprite, scale, target, borderScale);
        var key = new Key(sprite, size, whole.Width);
        if (Find(key) is { } known)
            return Ready(known);
        return (isShortLived ? Squeezed(sprite, scale, borderScale, whole) : SliceSource(sprite, whole, isShortLived)) is { } source
            ? Ready(Keep(key, NewRaster(Compose(source, whole, sprite, size), isShortLived: true)))
            : null;
    }

    SKImage Compose(SKImage source, SKSizeI whole, Sprite sprite, SKSizeI size) => Paint(size, (source, whole, sprite, size),
        static (canvas, it) => NineSlice.Draw(canvas, it.source, it.whole, it.sprite, it.size, SKRect.Create(it.size), paint: null));

    /// <summary>
    /// For a nine-slice whose size moves: the whole picture it is cut from, null while that is being rasterised, the
    /// size in pixels of the whole in the picture's top left corner, and the size in pixels of the slices put together.
    /// </summary>
    public (SKImage? Source, SKSizeI Whole, SKSizeI Size) Slices(Sprite sprite, float scale, SKSize target, float borderScale)
    {
        var (whole, size, isShortLived) = Slicing(sprite, scale, target, borderScale);
        // A graphics chip is sent a picture once, as it is then.
        return (isShortLived && Send is null ? Squeezed(sprite, scale, borderScale, whole) : SliceSource(sprite, whole, isShortLived),
            whole, size);
    }

    /// <summary>The whole picture of a nine-slice squeezed to fit, <paramref name="whole"/> pixels in the top left corner.</summary>
    SKImage Squeezed(Sprite sprite, float scale, float borderScale, SKSizeI whole)
    {
        var unsqueezed = Pixels(new SKSize(sprite.Size.X, sprite.Size.Y), scale * borderScale);
        if (squeezes.Paint(sprite, whole, unsqueezed, out var squeezed))
            MadeInFrame++;
        return squeezed;
    }

    static (SKSizeI Whole, SKSizeI Size, bool IsShortLived) Slicing(Sprite sprite, float scale, SKSize target, float borderScale)
    {
        var slice = sprite.Slice!.Value;
        var room = Math.Min(target.Width / (slice.Left + slice.Right), target.Height / (slice.Top + slice.Bottom));
        var whole = Pixels(new SKSize(sprite.Size.X, sprite.Size.Y), scale * Math.Min(borderScale, room));
        return (whole, Pixels(target, scale), room < borderScale);
    }

    SKImage? SliceSource(Sprite sprite, SKSizeI whole, bool isShortLived)
    {
        var source = Find(new Key(sprite, whole)) ?? Keep(new Key(sprite, whole), Start(sprite, whole, isShortLived));
        if (source.IsDone)
            return Ready(source);
        (lastWaitingFrame, lastLackingFrame) = (frame, frame);
        return null;
    }

    /// <summary>Whether a raster is a backdrop without a see-through pixel, which may be copied rather than blended.</summary>
    public bool IsOpaque(SKImage image) => opaque.Has(image);

    /// <summary>Notes what painting a new picture may leave out: blending, if it is an opaque backdrop; antialiasing, if its rim is clear.</summary>
    public void Learn(SKImage image, bool isBackdrop)
    {
        if (isBackdrop && HasNoSeeThrough(image))
            KeepAsOpaque(image);
        else if (HasClearRim(image))
            clearEdged.Add(image);
    }

    void KeepAsOpaque(SKImage image) => opaque.Add(image);

    /// <summary>
    /// Whether a raster's outermost pixels are all see-through, so that smoothing alone fades its edges and antialiasing
    /// them, which costs much on the CPU for a turned picture, would change next to nothing.
    /// </summary>
    public bool HasClearEdges(SKImage image) => clearEdged.Has(image);

    /// <summary>
    /// An opaque picture with its colours multiplied by <paramref name="colour"/>, as a colour filter paints it but at a
    /// fraction of the cost on the CPU; null for a picture with see-through parts, whose edges a filter paints
    /// differently, and the first frame it is asked for, so that a changing tint is not kept.
    /// </summary>
    public SKImage? Tinted(SKImage image, SKColor colour)
    {
        if (!IsOpaque(image))
            return null;
        var key = new Key(image, new SKSizeI(image.Width, image.Height), (int)(uint)colour);
        if (Find(key) is { } known)
            return known.Image;
        if (!tintsAsked.Add(key) || !tintsAskedBefore.Contains(key))
            return null;
        var tinted = Tint(image, colour, key.Size);
        KeepAsOpaque(tinted);
        return Keep(key, NewRaster(tinted, isShortLived: true)).Image;
    }

    /// <summary>
    /// The picture at its size halved <paramref name="times"/> times, sampled once across its smaller sizes, so that a
    /// picture shown far smaller than it was made, as a spark is, can be drawn with plain smoothing. While a new scene's
    /// pictures are made, null until it is made in the background: a scene whose buttons grow into view asks for dozens
    /// at once, at a third of a millisecond each.
    /// </summary>
    public SKImage? Halved(SKImage image, int times)
    {
        var size = new SKSizeI(Math.Max(1, image.Width >> times), Math.Max(1, image.Height >> times));
        var key = new Key(image, size, -times);
        var raster = Find(key);
        // Kept as long as a picture, for sparks come in bursts seconds apart; small, and dropped when the budget is full.
        raster ??= Keep(key, StartHalving(image, size));
        // One begun in the background is left out for the rest of its first frame, which traces and paints it alike.
        if (raster.IsDone && (raster.Asked < frame || !raster.IsFromBackground))
            return raster.Image;
        lastWaitingFrame = frame;
        return null;
    }

    // Apart, as the lambda's captures would be made at every call, with or without a halving to make.
    Raster StartHalving(SKImage image, SKSizeI size)
    {
        if (inBackground && AllInBackground)
            return NewRaster(Task.Run(() => Halve(image, size, inFrame: false)), isShortLived: false);
        MadeInFrame++;
        return NewRaster(Halve(image, size, inFrame: true), isShortLived: false);
    }

    SKImage Halve(SKImage image, SKSizeI size, bool inFrame)
    {
        var state = (image, size);
        var halved = inFrame ? Paint(size, state, DrawShrunk) : Render(size, state, DrawShrunk);
        // Halving smears the pixels next to a clear rim into it, too faintly for antialiasing its edges to show.
        if (HasClearEdges(image))
            clearEdged.Add(halved);
        else
            Learn(halved, isBackdrop: false);
        return halved;
    }

    static readonly Action<SKCanvas, (SKImage Image, SKSizeI Size)> DrawShrunk = static (canvas, it) =>
        canvas.DrawImage(it.Image, SKRect.Create(it.Size.Width, it.Size.Height), Sampling.Shrunk);

    SKImage Tint(SKImage image, SKColor colour, SKSizeI size)
    {
        using var filter = SKColorFilter.CreateBlendMode(colour, SKBlendMode.Modulate);
        using var paint = new SKPaint { ColorFilter = filter };
        return Paint(size, (image, paint),
            static (canvas, it) => canvas.DrawImage(it.image, 0, 0, SKSamplingOptions.Default, it.paint));
    }

    /// <summary>A layout that is set again gets a new picture, and its last one is soon dropped.</summary>
    public SKImage Text(TextLayout layout, float scale, int visibleCharacters)
    {
        var key = new Key(layout, Pixels(layout.Bounds.Size, scale), visibleCharacters, layout.Version);
        return Ready(Find(key) ?? Keep(key, NewRaster(Paint(key.Size, (layout, key, letters, veil), static (canvas, it) =>
        {
            var (layout, key, letters, veil) = it;
            canvas.Scale(key.Size.Width / layout.Bounds.Width, key.Size.Height / layout.Bounds.Height);
            canvas.Translate(-layout.Bounds.Left, -layout.Bounds.Top);
            layout.Paint(canvas, letters, veil, key.Variant);
        }), isShortLived: true)));
    }

    SKImage Ready(Raster raster)
    {
        var image = raster.Image;
        if (!raster.IsSent && !IsOpaque(image))
            Send?.Invoke(image);
        raster.IsSent = true;
        return image;
    }

    public void EndFrame()
    {
        (tintsAsked, tintsAskedBefore) = (tintsAskedBefore, tintsAsked);
        tintsAsked.Clear();
        (exactRuns, exactRunsBefore) = (exactRunsBefore, exactRuns);
        exactRuns.Clear();
        squeezes.EndFrame();
        // A frame that waited for a picture is followed by the first to draw it, which may ask for its halvings.
        if (AllInBackground && !IsBusy && !IsFrameUnfinished)
            AllInBackground = false;
        if (++frame % ShortLife != 0)
            return;
        long bytes = 0;
        NoteHalving();
        foreach (var entry in rasters)
        {
            bytes += entry.Key.Bytes;
            if (entry.Value.LastUsed < frame - ShortLife && entry.Value.IsDone && !IsBeingHalved(entry.Value))
                unused.Add(entry);
        }

        unused.Sort(static (a, b) => a.Value.LastUsed.CompareTo(b.Value.LastUsed));
        foreach (var (key, raster) in unused)
            if (raster.IsShortLived || bytes > Budget)
            {
                bytes -= key.Bytes;
                rasters.Remove(key);
                Forget(key.Source);
                Release(raster);
            }

        unused.Clear();
    }

    /// <summary>Notes the pictures that halvings are being made from in the background, which read them.</summary>
    void NoteHalving()
    {
        halvingFrom.Clear();
        foreach (var (key, raster) in rasters)
            if (key.Source is SKImage image && !raster.IsDone)
                halvingFrom.Add(image);
    }

    bool IsBeingHalved(Raster raster) => halvingFrom.Count > 0 && raster.IsMade && halvingFrom.Contains(raster.Image);

    public void Dispose()
    {
        // What is made in the background reads pictures freed here, as a halving does.
        foreach (var raster in rasters.Values)
            raster.Settle();
        foreach (var raster in rasters.Values)
            Release(raster);
        rasters.Clear();
        kept.Clear();
        scratch.Dispose();
        squeezes.Dispose();
        letters.Dispose();
        veil.Dispose();
    }

    internal static SKImage Render(SKSizeI size, Action<SKCanvas> draw) =>
        Render(size, draw, static (canvas, draw) => draw(canvas));

    /// <summary>As a static lambda with its state, for what is rasterised in play, which a closure would leave behind.</summary>
    internal static SKImage Render<T>(SKSizeI size, T state, Action<SKCanvas, T> draw)
    {
        // On a bitmap, as a surface's canvas comes with some 1.7 KB of wrappers and their bookkeeping: a picture made in
        // play, as a card at a new size, would leave them all to the collector.
        using var pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height));
        using (var canvas = new SKCanvas(pixels))
            draw(canvas, state);
        // Unchangeable, its pixels become the picture's without a copy.
        pixels.SetImmutable();
        return SKImage.FromBitmap(pixels);
    }

    void Release(Raster raster)
    {
        if (raster.IsMade)
        {
            opaque.Remove(raster.Image);
            clearEdged.Remove(raster.Image);
            raster.Image.Dispose();
        }
        if (spareRasters.Count < MostSpareRasters)
            spareRasters.Push(raster.Hold(null, null, isShortLived: false));
    }

    Raster NewRaster(SKImage image, bool isShortLived) => SpareRaster().Hold(image, null, isShortLived);

    Raster NewRaster(Task<SKImage> pending, bool isShortLived) => SpareRaster().Hold(null, pending, isShortLived);

    Raster SpareRaster() => spareRasters.TryPop(out var raster) ? raster : new Raster();

    static SKSizeI Pixels(SKSize size, float scale) =>
        new(Math.Max(1, (int)MathF.Round(size.Width * scale)), Math.Max(1, (int)MathF.Round(size.Height * scale)));

    /// <param name="inFrame">On the frame's own thread, which may paint on the scratch.</param>
    SKImage Rasterise(Sprite sprite, SKSizeI size, bool inFrame)
    {
        var image = inFrame ? Paint(size, (sprite, size), DrawSprite) : Render(size, (sprite, size), DrawSprite);
        Learn(image, sprite.IsBackdrop);
        return image;
    }

    static readonly Action<SKCanvas, (Sprite Sprite, SKSizeI Size)> DrawSprite = static (canvas, it) =>
    {
        canvas.Scale(it.Size.Width / it.Sprite.Size.X, it.Size.Height / it.Sprite.Size.Y);
        canvas.DrawPicture(it.Sprite.Picture);
    };

    /// <summary>For what is rasterised in the frame.</summary>
    SKImage Paint<T>(SKSizeI size, T state, Action<SKCanvas, T> draw) =>
        scratch.Paint(size, state, draw) ?? Render(size, state, draw);

    static bool HasNoSeeThrough(SKImage image)
    {
        foreach (var pixel in PixelsOf(image))
            if (pixel >> 24 != byte.MaxValue)
                return false;
        return true;
    }

    static bool HasClearRim(SKImage image)
    {
        var all = PixelsOf(image);
        var width = image.Width;
        foreach (var pixel in all[..width])
            if (pixel >> 24 != 0)
                return false;
        foreach (var pixel in all[^width..])
            if (pixel >> 24 != 0)
                return false;
        for (var row = width; row < all.Length; row += width)
            if (all[row] >> 24 != 0 || all[row + width - 1] >> 24 != 0)
                return false;
        return true;
    }

    /// <summary>
    /// A raster's pixels, looked at through one pixmap a thread, as rasters are made in the background too: a pixmap of
    /// its own for each new raster would be left to the collector.
    /// </summary>
    static ReadOnlySpan<uint> PixelsOf(SKImage image)
    {
        var pixels = peeked ??= new SKPixmap();
        if (!image.PeekPixels(pixels))
            throw new InvalidOperationException("Only a raster's pixels can be looked at.");
        return pixels.GetPixelSpan<uint>();
    }

    [ThreadStatic] static SKPixmap? peeked;

    /// <param name="isStandingIn">Another size of it can be shown meanwhile.</param>
    Raster Start(Sprite sprite, SKSizeI size, bool isShortLived, bool isStandingIn = false)
    {
        if (inBackground && (sprite.IsBackdrop || AllInBackground || isStandingIn))
            return NewRaster(Task.Run(() => Rasterise(sprite, size, inFrame: false)), isShortLived);
        MadeInFrame++;
        return NewRaster(Rasterise(sprite, size, inFrame: true), isShortLived);
    }

    bool IsMakingAnySize(Sprite sprite)
    {
        foreach (var (key, raster) in rasters)
            if (key.Source == sprite && !raster.IsDone)
                return true;
        return false;
    }

    /// <summary>Of its sizes that are ready, the one last used; asked for each picture made and each frame one is awaited.</summary>
    Raster? ReadyAtAnySize(Sprite sprite)
    {
        Raster? latest = null;
        foreach (var (key, raster) in rasters)
            if (key.Source == sprite && raster.IsMade
                && raster.LastUsed > (latest?.LastUsed ?? long.MinValue))
                latest = raster;
        return latest;
    }

    Raster? Find(Key key)
    {
        if (rasters.TryGetValue(key, out var raster))
            raster.LastUsed = frame;
        return raster;
    }

    Raster Keep(Key key, Raster raster)
    {
        kept[key.Source] = kept.GetValueOrDefault(key.Source) + 1;
        raster.LastUsed = raster.Asked = frame;
        return rasters[key] = raster;
    }

    void Forget(object source)
    {
        if (--kept[source] == 0)
            kept.Remove(source);
    }

    readonly record struct Key(object Source, SKSizeI Size, int Variant = 0, int Version = 0)
    {
        public long Bytes => 4L * Size.Width * Size.Height;
    }

    /// <summary>Texts and stretched frames change often and are cheap to make again, so they are short-lived.</summary>
    sealed class Raster
    {
        Task<SKImage>? pending;
        SKImage? image;

        /// <param name="pending">Its picture being made in the background, if it is not made yet.</param>
        public Raster Hold(SKImage? image, Task<SKImage>? pending, bool isShortLived)
        {
            (this.image, this.pending, IsShortLived, IsSent) = (image, pending, isShortLived, false);
            return this;
        }

        public bool IsShortLived { get; private set; }

        public long LastUsed { get; set; }

        /// <summary>The frame it was first asked for in.</summary>
        public long Asked { get; set; }

        public bool IsSent { get; set; }

        /// <summary>Waits until it is made or has failed.</summary>
        public void Settle()
        {
            if (pending is { IsCompleted: false })
                ((IAsyncResult)pending).AsyncWaitHandle.WaitOne();
        }

        /// <summary>Made, or failed to be.</summary>
        public bool IsDone => image is not null || pending!.IsCompleted;

        public bool IsMade => image is not null || pending!.IsCompletedSuccessfully;

        /// <summary>Made in the background rather than in a frame.</summary>
        public bool IsFromBackground => pending is not null;

        /// <summary>Throws what making it threw.</summary>
        public SKImage Image => image ??= pending!.Result;
    }
}
