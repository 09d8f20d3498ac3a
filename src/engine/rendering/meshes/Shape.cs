namespace Vendrask.Engine;

/// <summary>A built-in mesh, centred on the origin and about one unit across. Flat shapes face -z, towards the viewer.</summary>
public enum Shape
{
    None,
    Quad,
    Cube,
    RoundedCube,
    Sphere,
    Capsule,
    Cylinder,
    Cone,
    Torus,
    Star,
    Heart,
}
