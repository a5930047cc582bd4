using Kestrel;
using SkiaSharp;

namespace Tessaroo.Desktop;

/// <summary>A banner that tells of a restored save for a while, and of an unwritable one until it is mended.</summary>
sealed class SaveNotice(Preferences save)
{
    const float RecoverySeconds = 20;
    static readonly SKRect Banner = SKRect.Create(260, 24, 1400, 132);
    static readonly SKRect TextBox = SKRect.Inflate(Banner, -40, -14);
    static readonly SKColor Ink = new(0xff23204a), Cream = new(0xfffff6e0), Coral = new(0xffee5d50);
    static readonly TextStyle Style = new() { Size = 34, Colour = Ink, Wrap = true };

    readonly string? recovery = save.Recovery is { } done ? done.FromBackup ? "text_save_restored" : "text_save_lost" : null;
    string? shown;
    TextLayout? layout;

    /// <returns>Whether the banner has come, gone or changed since the last frame.</returns>
    public bool Update()
    {
        var key = save.WriteProblem is not null ? "text_save_unwritable" : Time.Real < RecoverySeconds ? recovery : null;

        // Texts are empty until the loading screen has read them.
        var message = key?.GetLocalizeText();
        if (message == shown || message == "")
            return false;
        if (key is null || message is null)
            (shown, layout) = (null, null);
        else
            Show(key, message);
        return true;
    }

    /// <returns>Whether there was a banner to draw.</returns>
    public bool Draw(SKCanvas canvas, SKRect view)
    {
        if (layout is null)
            return false;
        using var restore = new SKAutoCanvasRestore(canvas);
        using var paint = new SKPaint { IsAntialias = true, Color = Coral };
        canvas.Translate(view.Location);
        canvas.Scale(view.Width / Canvas.Width);
        canvas.DrawRoundRect(Banner, 36, 36, paint);
        paint.Color = Cream;
        canvas.DrawRoundRect(SKRect.Inflate(Banner, -8, -8), 28, 28, paint);
        canvas.Translate(TextBox.Location);
        layout.Paint(canvas);
        return true;
    }

    void Show(string key, string message)
    {
        shown = message;
        layout = Assets.Typesetter.Lay(message, Style, TextBox.Size);
        Log.Error(save.WriteProblem?.Message ?? key.GetEnglishText());
    }
}
