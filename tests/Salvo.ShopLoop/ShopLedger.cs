using System.Globalization;
using System.Text.Json;
using Salvo.Game.Play;
using Salvo.Game.Screens;
using Salvo.Platform.Json;
using Salvo.Platform.Storage;

namespace Salvo.ShopLoop;

/// <summary>
/// The rules the loop plays by, shared with the kill test that checks what it left on disk: the
/// starting balance, when each daily claim is made, and what each action does to the holdings.
/// Claim n (from 0) is made at <see cref="FirstClaim"/> plus n days, so the number of claims
/// follows from the settings file's last claim time alone.
/// </summary>
public static class ShopLedger
{
    public const int StartingShells = 6000;
    public const int FreeSkins = 1;
    public static readonly DateTime FirstClaim = new(2031, 3, 3, 9, 0, 0);

    public static DateTime ClaimTime(int claim) => FirstClaim.AddDays(claim);

    /// <summary>Claims made, from the last claim time the settings file holds.</summary>
    public static int ClaimsOf(string? lastClaim) =>
        DateTime.TryParse(lastClaim, CultureInfo.InvariantCulture, DateTimeStyles.None, out var at) && at >= FirstClaim
            ? (int)(at - FirstClaim).TotalDays + 1
            : 0;

    /// <summary>
    /// The last claim the settings in <paramref name="folder"/> record, or null before the first: an
    /// unfinished claim the game's next start completes from its journal counts.
    /// </summary>
    public static DateTime? LastClaimIn(string folder)
    {
        string? text = PendingSettings(folder);
        string path = Path.Combine(folder, GameManager.SettingsFile);
        if (text is null && File.Exists(path)) text = File.ReadAllText(path);
        if (text is null || JsonRecords.Parse<SettingData>(text, out _) is not { } settings) return null;
        int claims = ClaimsOf(settings.signday);
        return claims == 0 ? null : ClaimTime(claims - 1);
    }

    private static string? PendingSettings(string folder)
    {
        string journal = Path.Combine(folder, SaveJournal.FileName);
        if (!File.Exists(journal)) return null;
        using var document = JsonDocument.Parse(File.ReadAllBytes(journal));
        return document.RootElement.EnumerateArray()
            .Where(entry => entry.GetProperty("file").GetString() == GameManager.SettingsFile)
            .Select(entry => entry.GetProperty("text").GetString())
            .LastOrDefault();
    }

    /// <summary>The shells of <paramref name="claims"/> claims in a row.</summary>
    public static int ShellsOfClaims(int claims) => Enumerable.Range(0, claims).Sum(n => Reward(n).Shells);

    /// <summary>The power-up stock <paramref name="claims"/> claims in a row give, as <see cref="Holdings.Stock"/> writes it.</summary>
    public static string StockOfClaims(int claims) =>
        string.Join(',', Enumerable.Range(0, 5).Select(k => Enumerable.Range(0, claims).Sum(n => Reward(n).PowerUps[k])));

    public static Holdings AfterClaim(Holdings h) =>
        h with { Shells = h.Shells + Reward(h.Claims).Shells, Claims = h.Claims + 1, Stock = StockOfClaims(h.Claims + 1) };

    public static Holdings AfterSkin(Holdings h) => h with { Shells = h.Shells - UIShop.SkinPrice, Skins = h.Skins + 1 };

    public static Holdings AfterVideo(Holdings h) => h with { Shells = h.Shells + DiamondView.VideoShells };

    public static Holdings AfterGoldenAim(Holdings h) => h with { Shells = h.Shells - UIManager.GoldenAimPrice };

    private static SignReward Reward(int claim) => SignReward.Schedule[claim % SignView.CycleDays];
}
