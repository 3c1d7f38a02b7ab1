namespace Salvo.Game.Play;

/// <summary>The collider a block's template carries.</summary>
public enum BlockShape
{
    None,
    Square,
    TriangleLU,
    TriangleLB,
    TriangleRU,
    TriangleRB,
    /// <summary>A sensor smaller than a cell, so a ball has to pass through the ring.</summary>
    PickupSensor,
    /// <summary>A cell-sized sensor.</summary>
    Sensor,
}
