using SkiaSharp;

namespace Tessaroo.Desktop;

/// <summary>A banner that tells of a restored save for a while, and of an unwritable one until it is mended.</summary>
sealed class SaveNotice(Preferences save)
{
    const float RecoverySeconds = 15;
    static readonly SKRect Banner = SKRect.Create(260, 24, 1400, 132);
    static readonly SKRect TextBox = SKRect.Inflate(Banner, -40, -14);
    static readonly SKColor Ink = new(0xff23204a), Cream = new(0xfffff6e0), Coral = new(0xffee5d50);
    static readonly TextStyle Style = new() { Size = 34, Colour = Ink };

    readonly string? recovery = save.Recovery is { } done ? Describe(done) : null;
    string? shown;
    TextLayout? layout;

    public void Draw(SKCanvas canvas, SKRect view)
    {
        var message = save.WriteProblem is not null
            ? "Your progress is not being saved. Is the disk full or write-protected?<br>The game keeps trying while it is open."
            : Time.Real < RecoverySeconds ? recovery : null;
        if (message != shown)
            Show(message);
        if (layout is null)
            return;
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { IsAntialias = true, Color = Coral };
        canvas.Translate(view.Location);
        canvas.Scale(view.Width / Canvas.Width);
        canvas.DrawRoundRect(Banner, 36, 36, paint);
        paint.Color = Cream;
        canvas.DrawRoundRect(SKRect.Inflate(Banner, -8, -8), 28, 28, paint);
        canvas.Translate(TextBox.Location);
        layout.Paint(canvas);
    }

    static string Describe(SaveRecovery recovery) =>
        (recovery.SetAside.Count > 0, recovery.FromBackup) switch
        {
            (false, _) => "Your save was missing, so its last backup has been restored.",
            (_, true) => "Your save was damaged, so its last backup has been restored.<br>The damaged file is kept beside it.",
            _ => "Your save was damaged and had no good backup, so a new game has begun.<br>The damaged file is kept beside it.",
        };

    void Show(string? message)
    {
        shown = message;
        layout = message is null ? null : Assets.Typesetter.Lay(message, Style, TextBox.Size);
        if (message is not null)
            Log.Error(save.WriteProblem?.Message ?? message.Replace("<br>", " "));
    }
}
