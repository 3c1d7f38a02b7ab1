using System.Numerics;
using Salvo.Platform.Core;

namespace Salvo.Game.Play;

/// <summary>
/// The session's short-lived effects (hit sparks, score labels, energy sparks): copies of a
/// template are reused instead of made and destroyed for every hit. A shown copy stays on show for
/// the time its caller gives and is then switched off under this object until it is shown again;
/// switching it on again replays its enable hooks, which re-arm it. At most <see cref="Cap"/>
/// copies of a template are on show at once: past that, the one shown longest ago moves to the new
/// place, so a thousand-ball volley draws a bounded number of effects and the latest hits still show.
/// </summary>
public sealed class EffectPool : Component
{
    public const int DefaultCap = 128;

    private readonly Dictionary<Template, EffectCopies> copies = new();

    /// <summary>At most this many copies of one template are on show at once.</summary>
    public int Cap { get; set; } = DefaultCap;

    /// <summary>Shows a copy of <paramref name="template"/> under <paramref name="parent"/> at world position <paramref name="position"/> for <paramref name="seconds"/> of game time.</summary>
    public GameObject Show(Template template, Transform? parent, Vector3 position, float seconds) =>
        Place(template, parent, position, local: false, seconds);

    /// <summary>As <see cref="Show"/>, at <paramref name="localPosition"/> in <paramref name="parent"/>'s space.</summary>
    public GameObject ShowLocal(Template template, Transform parent, Vector3 localPosition, float seconds) =>
        Place(template, parent, localPosition, local: true, seconds);

    /// <summary>Copies of <paramref name="template"/> on show now.</summary>
    public int ShownCount(Template template) => copies.TryGetValue(template, out var set) ? set.ShownCount : 0;

    /// <summary>Takes every copy off show now, wherever it is and whatever it still had to do.</summary>
    public void PutAwayAll()
    {
        foreach (var set in copies.Values) set.PutAwayAll(Transform);
    }

    protected override void Update()
    {
        float now = Engine.Time.Time;
        foreach (var set in copies.Values) set.PutAwayDue(now, Transform);
    }

    private GameObject Place(Template template, Transform? parent, Vector3 at, bool local, float seconds)
    {
        if (!copies.TryGetValue(template, out var set)) copies[template] = set = new EffectCopies();
        var copy = set.TakeIdle() ?? (set.ShownCount >= Cap ? set.TakeOldest() : null);
        if (copy is null)
        {
            copy = local ? template.Instantiate(parent) : template.Instantiate(parent, at);
            if (local) copy.Transform.LocalPosition = at;
        }
        else
        {
            copy.SetActive(false);
            copy.Transform.SetParent(parent, worldPositionStays: false);
            if (local) copy.Transform.LocalPosition = at;
            else copy.Transform.Position = at;
            copy.SetActive(true);
        }
        set.Hold(copy, Engine.Time.Time + seconds);
        return copy;
    }
}
