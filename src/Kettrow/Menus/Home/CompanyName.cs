namespace Kettrow.Menus.Home;

/// <summary>The publisher identities, 1 to 11 in their fixed order; their names and folder codes are settings.</summary>
public enum CompanyName
{
    None = 0,
    Aster = 1,
    Birch = 2,
    Cobalt = 3,
    Dune = 4,
    Ember = 5,
    Fern = 6,
    Granite = 7,
    Heron = 8,
    Iris = 9,
    Juniper = 10,
    Kestrel = 11,
}
