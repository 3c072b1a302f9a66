using System.Runtime.CompilerServices;

namespace Varnhold.GameDefine;

/// <summary>Conversions between 32-bit enumerations and their numbers, for generic code that cannot cast.</summary>
public static class EnumTransfer
{
    public static int ToInt<T>(T value)
        where T : struct, Enum => Unsafe.BitCast<T, int>(value);

    /// <summary>Unchecked: a number that names no value still comes through.</summary>
    public static T ToEnum<T>(int value)
        where T : struct, Enum => Unsafe.BitCast<int, T>(value);

    /// <summary>The numbers of all values, in the order of <see cref="Enum.GetNames{TEnum}"/>.</summary>
    public static int[] ToIntArray<T>()
        where T : struct, Enum => Array.ConvertAll(Enum.GetValues<T>(), ToInt);
}
