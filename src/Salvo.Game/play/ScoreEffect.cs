using System.Globalization;
using System.Numerics;
using Salvo.Platform.Core;
using Salvo.Platform.Rendering;
using Salvo.Platform.Tweening;

namespace Salvo.Game.Play;

/// <summary>The points a broken block scored, floating up briefly where it broke.</summary>
public sealed class ScoreEffect : Component
{
    public const float LifeSeconds = 0.7f;
    public const float Rise = 0.35f;

    public TextLabel? txtScore;

    protected override void Awake()
    {
        Engine.Destroy(GameObject, LifeSeconds);
        Transform.ScaleTo(new Vector3(1.15f, 1.15f, 1f), LifeSeconds * 0.3f).SetEase(Ease.OutBack);
    }

    protected override void Start()
    {
        Transform.MoveTo(Transform.Position + new Vector3(0f, Rise, 0f), LifeSeconds).SetEase(Ease.OutCubic);
        txtScore?.FadeTo(0f, LifeSeconds * 0.5f).SetDelay(LifeSeconds * 0.5f);
    }

    public void SetScore(int score, bool scoreActive)
    {
        if (txtScore is null) return;
        txtScore.Text = "+" + score.ToString(CultureInfo.InvariantCulture);
        txtScore.GameObject.SetActive(scoreActive);
    }
}
