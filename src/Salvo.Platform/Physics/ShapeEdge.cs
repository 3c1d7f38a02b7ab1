namespace Salvo.Platform.Physics;

/// <summary>One face of a static shape in world space: start vertex, outward normal, unit tangent, length.</summary>
internal struct ShapeEdge
{
    public double Ax, Ay;
    public double Nx, Ny;
    public double Tx, Ty;
    public double Length;
}
