namespace zeph;

/// <summary>The tags of the kinds of value in serialized data. They are stored, so none may ever change.</summary>
public static class TypeFlags
{
    public const byte classType = 0;
    public const byte intType = 1;
    public const byte uintType = 2;
    public const byte sbyteType = 3;
    public const byte byteType = 4;
    public const byte charType = 5;
    public const byte longType = 6;
    public const byte ulongType = 7;
    public const byte shortType = 8;
    public const byte ushortType = 9;
    public const byte floatType = 10;
    public const byte doubleType = 11;
    public const byte DateTimeType = 12;
    public const byte stringType = 13;
    public const byte boolType = 14;
    public const byte enumType = 15;
    public const byte enumStringType = 16;
    public const byte vector2Int = 17;
    public const byte vector3Int = 18;
    public const byte engineObjectType = 20;
    public const byte hostAgentType = 21;
    public const byte arrayType = 100;
    public const byte dicType = 101;
    public const byte smartType = 200;
    public const byte anyRefType = 201;
    public const byte objectType = 202;
}
