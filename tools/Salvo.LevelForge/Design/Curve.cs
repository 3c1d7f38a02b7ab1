namespace Salvo.LevelForge.Design;

/// <summary>
/// A value that changes with the level, drawn through a few designer-chosen anchor points.
/// Straight lines between anchors keep the arithmetic exact on every platform.
/// </summary>
public sealed class Curve
{
    private readonly (int Level, double Value)[] _anchors;

    public Curve(params (int Level, double Value)[] anchors) => _anchors = anchors;

    public double At(int level)
    {
        if (level <= _anchors[0].Level)
        {
            return _anchors[0].Value;
        }

        for (int i = 1; i < _anchors.Length; i++)
        {
            var (toLevel, toValue) = _anchors[i];
            if (level <= toLevel)
            {
                var (fromLevel, fromValue) = _anchors[i - 1];
                return fromValue + (toValue - fromValue) * (level - fromLevel) / (toLevel - fromLevel);
            }
        }

        return _anchors[^1].Value;
    }

    public int RoundedAt(int level) => (int)Math.Round(At(level), MidpointRounding.AwayFromZero);
}
