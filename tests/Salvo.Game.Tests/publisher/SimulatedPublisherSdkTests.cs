/*
 * Exercises the desktop publisher SDK through the static VontaroSDK facade, the Java bridge and
 * its own helpers. Each test builds a PublisherRig over the pkg and save folders of one scratch
 * folder, writing any settings files first. State that must outlive a run is tested by disposing
 * one rig and building another over the same folder. The log tests end the rig before reading,
 * because disposal writes what is still queued.
 */
using System.Text.Json;
using Salvo.Game.Publisher;
using Salvo.Game.Publisher.Sim;
using Salvo.Game.Tests.Support;

namespace Salvo.Game.Tests.Publisher;

/// <summary>The desktop publisher SDK: its settings, the answers it keeps, and its analytics log.</summary>
public sealed class SimulatedPublisherSdkTests : IDisposable
{
    private const string Europe = """{ "IsEurope": true, "PersonalizedAdEnabled": true, "CloudFiles": { "Quillfen.g": "rule 7" } }""";
    private const string Elsewhere = """{ "IsEurope": false, "CloudFiles": { "Quillfen.g": "packaged rule" } }""";

    private readonly Scratch folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// A null argument means the file is not written at all, while an empty string writes an empty
    /// file, which counts as damaged. A readable player's file replaces the packaged one whole:
    /// with CloudFiles null in it, the rule is null although the packaged file has one. Valid JSON
    /// that is not an object, such as [1, 2], is damaged too, and without a usable file the answers
    /// are false, false and null.
    /// </summary>
    [Theory]
    [InlineData(Europe, Elsewhere, true, true, "rule 7", 0)]
    [InlineData(null, Europe, true, true, "rule 7", 0)]
    [InlineData("""{ "IsEurope": tru""", Elsewhere, false, false, "packaged rule", 1)]
    [InlineData("", Europe, true, true, "rule 7", 1)]
    [InlineData("""{ "IsEurope": true, "CloudFiles": null }""", Elsewhere, true, false, null, 0)]
    [InlineData(null, "[1, 2]", false, false, null, 1)]
    [InlineData(null, null, false, false, null, 0)]
    public void The_players_file_comes_first_then_the_packaged_one_and_a_damaged_file_is_one_line(
        string? saved, string? packaged, bool europe, bool personalized, string? rule, int damagedLines)
    {
        if (saved is not null) folder.Write("save/" + PublisherSdkSettings.FileName, saved);
        if (packaged is not null) folder.Write("pkg/" + PublisherSdkSettings.FileName, packaged);
        using var rig = new PublisherRig(folder);

        Assert.Equal((europe, personalized, rule), (VontaroSDK.IsEurope(), VontaroSDK.IsPersonalizedAdAgree(), VontaroSDK.GetCloudFileContent("Quillfen.g")));
        Assert.Null(VontaroSDK.GetCloudFileContent("other.g"));
        Assert.Equal(damagedLines, rig.LogLinesContaining(PublisherSdkSettings.FileName + " is damaged"));
    }

    [Fact]
    public void The_shipped_settings_keep_the_player_outside_europe_without_personalised_ads()
    {
        folder.Write("pkg/" + PublisherSdkSettings.FileName, File.ReadAllText(Path.Combine(GameWorld.ShippedData, PublisherSdkSettings.FileName)));
        using var rig = new PublisherRig(folder);

        Assert.Equal((false, false), (VontaroSDK.IsEurope(), VontaroSDK.IsPersonalizedAdAgree()));
        Assert.Equal(0, rig.LogLinesContaining("is damaged"));
    }

    [Fact]
    public void The_consent_answer_follows_the_last_agreement_and_outlives_the_run()
    {
        // The block ends the first run before the second starts. No settings file exists here,
        // which on its own would answer false, so the true read later can only come from the saved
        // consent.
        using (var first = new PublisherRig(folder))
        {
            VontaroSDK.SetPersonalizedAdAgree(true);
            Assert.True(VontaroSDK.IsPersonalizedAdAgree());
            VontaroSDK.SetPersonalizedAdAgree(false);
            Assert.False(VontaroSDK.IsPersonalizedAdAgree());
            VontaroSDK.SetPersonalizedAdAgree(true);
        }
        using var second = new PublisherRig(folder);

        Assert.True(VontaroSDK.IsPersonalizedAdAgree());
    }

    [Fact]
    public void The_client_id_is_made_once_per_data_folder()
    {
        string first, again;
        using (var rig = new PublisherRig(folder)) first = rig.Engine.Java.Class(VontaroHostSDKCore.SdkClassName)!.CallStatic<string>("getCID")!;
        using (var rig = new PublisherRig(folder)) again = rig.Engine.Java.Class(VontaroHostSDKCore.SdkClassName)!.CallStatic<string>("getCID")!;
        using var otherFolder = new Scratch();
        // A second data folder stands for another installation, so its id must differ from the
        // first folder's.
        using var other = new PublisherRig(otherFolder);

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, again);
        Assert.NotEqual(first, other.Sdk!.ClientId());
    }

    [Fact]
    public void Each_report_is_one_json_line_with_its_utc_time_its_method_and_its_named_arguments()
    {
        var when = new DateTime(2031, 4, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        using var rig = new PublisherRig(folder);
        var bundle = rig.Engine.Java.New("android.os.Bundle")!;
        bundle.Call("putInt", "position_x_l", 3);
        bundle.Call("putString", "flag_s", "金");
        bundle.Call("putDouble", "price", double.PositiveInfinity);

        // Three arguments meet two names, and the one without a name is left out. The values show
        // the rest of the format: milliseconds padded to three digits (9 becomes 009), text kept
        // unescaped, and infinity written as a string because JSON has no number for it.
        string line = AnalyticsLine.Format(when, "logClick", ["event", "values"], ["00038 Item Buy Times", bundle, "past the names"]);

        Assert.Equal("""{"time":"2031-04-05T06:07:08.009Z","name":"logClick","parameters":{"event":"00038 Item Buy Times","values":{"position_x_l":3,"flag_s":"金","price":"Infinity"}}}""", line);
    }

    [Fact]
    public void Reports_reach_the_log_in_order_and_queries_do_not()
    {
        // There is no using here because EndAndReadLog disposes the rig itself, and the log is
        // complete only after that.
        var rig = new PublisherRig(folder);
        for (int k = 0; k < 200; k++) VontaroSDK.LogClick("e" + k);
        VontaroSDK.IsEurope();
        VontaroSDK.LogBuy("00037 Btn Golden Aim", 1, 50.0);

        var lines = rig.EndAndReadLog().Select(line => JsonDocument.Parse(line).RootElement).ToArray();

        Assert.Equal(Enumerable.Range(0, 200).Select(k => "e" + k), lines[..200].Select(l => l.GetProperty("parameters").GetProperty("event").GetString()));
        Assert.Equal("""{"item":"00037 Btn Golden Aim","count":1,"price":50}""", lines[200].GetProperty("parameters").GetRawText());
        // The 200 clicks and one purchase make 201 lines, so the IsEurope call between them left
        // none.
        Assert.Equal(201, lines.Length);
    }

    [Fact]
    public void A_log_that_cannot_be_written_is_one_line_and_the_game_goes_on()
    {
        // A directory at the log's path makes each attempt to write the file fail.
        Directory.CreateDirectory(folder.File("save/" + SimulatedPublisherSdk.LogFileName));
        var rig = new PublisherRig(folder);

        VontaroSDK.LogClick("first");
        // The second write must fail on its own, after the first failure was reported; the writer runs within the frame.
        rig.Host.Step();
        Assert.Equal(1, rig.LogLinesContaining("could not be written"));
        VontaroSDK.LogClick("second");
        rig.EndAndReadLog();

        // The count is still one after the second click and the final write at disposal: a failure
        // already reported is not reported again.
        Assert.Equal(1, rig.LogLinesContaining(SimulatedPublisherSdk.LogFileName + " could not be written"));
    }
}
