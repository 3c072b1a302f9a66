/*
 * Numbers the backend's regions; a new value also needs an arm in
 * RegionTypeExtensionMethod.NamesOf, or it reads as "error region".
 */
namespace Varnhold.GameDefine;

/// <summary>The backend's regions.</summary>
public enum RegionType
{
    RegionGlobal = 0,
    RegionNorthAmerica = 1,
    RegionSouthAmerica = 2,
    RegionEastAsia = 3,
    RegionSouthAsia = 4,
    RegionEurope = 5,
    RegionEuropeTest = 6,
    RegionSouthAmericaTest = 7,
    RegionNorthAmericaTest = 8,
}
