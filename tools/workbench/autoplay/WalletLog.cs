using System.Globalization;

namespace Tessaroo.Workbench;

/// <summary>What a player holds after a level, and how the level went.</summary>
/// <param name="Day">Game days since the journey began.</param>
/// <param name="Stage">The stage index of the mode played.</param>
public readonly record struct WalletLine(
    double Day, string Mode, int Stage, bool Won, int Stars, int Coins, int FreeTickets, int GoldenTickets, int Chips,
    int LevelsGivenUp, int DaysWaited);

/// <summary>A file of wallets, one line after each level, in columns that a spreadsheet reads.</summary>
public sealed class WalletLog(TextWriter writer) : IDisposable
{
    const string Header = "day,mode,stage,won,stars,coins,free_tickets,golden_tickets,chips,levels_given_up,days_waited";

    bool hasHeader;

    public static WalletLog Open(string file) => new(new StreamWriter(file) { AutoFlush = true });

    public void Write(WalletLine line)
    {
        if (!hasHeader)
            writer.WriteLine(Header);
        hasHeader = true;
        writer.WriteLine(string.Join(',', [
            line.Day.ToString("0.000", CultureInfo.InvariantCulture), line.Mode, $"{line.Stage + 1}", line.Won ? "1" : "0",
            $"{line.Stars}", $"{line.Coins}", $"{line.FreeTickets}", $"{line.GoldenTickets}", $"{line.Chips}",
            $"{line.LevelsGivenUp}", $"{line.DaysWaited}"]));
    }

    public void Dispose() => writer.Dispose();
}
