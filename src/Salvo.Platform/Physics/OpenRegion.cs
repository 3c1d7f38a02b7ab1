namespace Salvo.Platform.Physics;

/// <summary>A rectangle of empty grid cells, columns <see cref="X0"/> to <see cref="X1"/> and rows <see cref="Y0"/> to <see cref="Y1"/>.</summary>
internal readonly record struct OpenRegion(int X0, int Y0, int X1, int Y1)
{
    /// <summary>More than one cell: worth leaping across rather than walking.</summary>
    public bool Wide => X1 > X0 || Y1 > Y0;
}
