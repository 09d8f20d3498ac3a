namespace BF.SR;

/// <summary>The agents by the keys that templates store. The game logic may add its own at the free keys up to 254.</summary>
public static class Factory
{
    private static readonly ElementAgent?[] factorys = new ElementAgent?[255];

    static Factory()
    {
        Reg<CameraFlagsElement>(0);
        Reg<EAAnimator>(1);
        Reg<EABehaviour>(3);
        Reg<StateRootEA>(4);
        Reg<GameObjectEA>(5);
        Reg<SpriteRendererEA>(6);
        Reg<PositionEA>(7);
        Reg<PositionXEA>(8);
        Reg<PositionYEA>(9);
        Reg<PositionZEA>(10);
        Reg<RotateEA>(11);
        Reg<ScaleEA>(12);
        Reg<CanvasGroupEA>(13);
        Reg<RectTransformPosY>(14);
        Reg<RPositionEA>(15);
        Reg<RRectEA>(16);
        Reg<UAlphaEA>(17);
        Reg<UColorEA>(18);
        Reg<UGradientEA>(19);
        Reg<UGraphicEA>(20);
        Reg<UHeightEA>(21);
        Reg<UImageEA>(22);
        Reg<UMaterialEA>(23);
        Reg<UOutlineColorEA>(24);
        Reg<URawImageEA>(25);
        Reg<UTextEA>(26);
        Reg<UTextFontEA>(27);
        Reg<UWidthEA>(28);
        Reg<RendererMaterialEA>(30);
        Reg<StreamingAssetTextureEA>(31);
        Reg<RectTransformPosX>(32);
        Reg<USizeEA>(33);
        Reg<UButtonEA>(34);
        Reg<UOutlineSizeEA>(35);
        Reg<UITextFontSizeEA>(38);
        Reg<RectTransformRotation>(40);
    }

    /// <summary>Puts a new agent at <paramref name="key"/>, in place of any that is there.</summary>
    public static void Reg<T>(int key) where T : ElementAgent, new() => factorys[key] = new T();

    /// <summary>Null for a key that is free or out of range.</summary>
    public static ElementAgent? GetAgent(int key) => (uint)key < factorys.Length ? factorys[key] : null;
}
