/*
 * Averages frames over successive windows of unscaled time, then on quitting logs and records the
 * mean of those averages, leaving out the unfinished window.
 */
using System.Globalization;
using Salvo.Game.Analytics;
using Salvo.Game.Publisher;
using Salvo.Platform.Core;

namespace Salvo.Game.Screens;

/// <summary>Measures the frame rate every couple of seconds and reports the game's mean when it quits.</summary>
public sealed class ShowFPS : Component
{
    public float fpsMeasuringDelta = 2f;
    public float timePassed;
    public int m_FrameCount;
    public float m_FPS;
    /// <summary>
    /// Sum of the windows' rates, not of frames: windows at 60 and 30 make 90, and allFrameCount 2
    /// gives a mean of 45.
    /// </summary>
    public float allFrame;
    public int allFrameCount;

    protected override void Start()
    {
        Engine.Time.TargetFrameRate = 60;
        timePassed = 0f;
    }

    protected override void Update()
    {
        m_FrameCount++;
        // Unscaled, so slowing or stopping game time does not distort the rate.
        timePassed += Engine.Time.UnscaledDeltaTime;
        if (timePassed <= fpsMeasuringDelta) return;
        m_FPS = m_FrameCount / timePassed;
        allFrame += m_FPS;
        allFrameCount++;
        m_FrameCount = 0;
        timePassed = 0f;
    }

    protected override void OnApplicationQuit()
    {
        // Without a completed window the division below would give NaN.
        if (allFrameCount == 0) return;
        string mean = (allFrame / allFrameCount).ToString(CultureInfo.InvariantCulture);
        Log.Debug(Constants._00031 + " " + mean);
        FlurryAnalysis.Record(Constants._00031, mean);
    }
}
