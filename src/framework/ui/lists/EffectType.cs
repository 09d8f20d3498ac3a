namespace BF;

/// <summary>What an <see cref="EffectConfig"/> sets: a rotation turns the item, a scale or position its first child.</summary>
public enum EffectType : byte
{
    Scale,
    RotX,
    RotY,
    RotZ,
    PosX,
    PosY,
    PosZ,
}
