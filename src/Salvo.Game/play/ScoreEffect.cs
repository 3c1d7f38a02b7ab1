using System.Globalization;
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;

namespace Salvo.Game.Play;

/// <summary>
/// The points a broken block scored, floating up briefly where it broke. The session's effect pool
/// shows it for <see cref="LifeSeconds"/>; each time it is switched on it rises and fades anew.
/// </summary>
public sealed class ScoreEffect : Component
{
    public const float LifeSeconds = 0.7f;
    public const float Rise = 0.35f;

    public TextLabel? txtScore;

    private Color textColor;

    protected override void Awake()
    {
        if (txtScore is not null) textColor = txtScore.Color;
    }

    protected override void OnEnable()
    {
        Transform.KillTweens();
        Transform.LocalScale = Vector3.One;
        Transform.ScaleTo(new Vector3(1.15f, 1.15f, 1f), LifeSeconds * 0.3f).SetEase(Ease.OutBack);
        Transform.MoveTo(Transform.Position + new Vector3(0f, Rise, 0f), LifeSeconds).SetEase(Ease.OutCubic);
        if (txtScore is null) return;
        Engine.Tweens.Kill(txtScore);
        txtScore.Color = textColor;
        txtScore.FadeTo(0f, LifeSeconds * 0.5f).SetDelay(LifeSeconds * 0.5f);
    }

    public void SetScore(int score, bool scoreActive)
    {
        if (txtScore is null) return;
        txtScore.Text = "+" + score.ToString(CultureInfo.InvariantCulture);
        txtScore.GameObject.SetActive(scoreActive);
    }
}
