/// <summary>
/// The car catalogue's values: stock and fully tuned blocks, prices. Class 1 is the companion's custom car
/// (one per body model, all with id 11); classes 2 to 5 are the arcade's own cars.
/// </summary>
internal static class CarCatalogueData
{
    //                       id  name          price  paint  | stock: acc  dec   top    turn piston | tuned: acc  dec   top    turn piston
    public static readonly CarRow Camaro = new(11, "Camaro", 0, 2000, 12f, 25f, 100f, 5f, 6, 15f, 28f, 130f, 8f, 9);
    public static readonly CarRow Camry = new(11, "Camry", 0, 2000, 12f, 25f, 100f, 5f, 6, 15f, 28f, 130f, 8f, 9);
    public static readonly CarRow F150 = new(11, "F150", 0, 2000, 11f, 26f, 98f, 5f, 7, 14f, 29f, 128f, 8f, 10);

    public static readonly CarRow Car21 = new(21, "Kestrel", 15000, 2500, 13f, 26f, 105f, 5f, 6, 16f, 29f, 135f, 9f, 9);
    public static readonly CarRow Car22 = new(22, "Vanta", 25000, 2500, 13.5f, 26f, 110f, 6f, 7, 16.5f, 29f, 140f, 9f, 10);
    public static readonly CarRow Car23 = new(23, "Ridgeback", 35000, 3000, 14f, 27f, 115f, 6f, 7, 17f, 30f, 145f, 10f, 10);

    public static readonly CarRow Car31 = new(31, "Torrent", 50000, 4000, 15f, 28f, 125f, 6f, 8, 18f, 31f, 155f, 10f, 11);
    public static readonly CarRow Car32 = new(32, "Halcyon", 65000, 4000, 15.5f, 28f, 130f, 7f, 8, 18.5f, 31f, 160f, 10f, 11);
    public static readonly CarRow Car33 = new(33, "Marauder", 80000, 4500, 16f, 29f, 135f, 7f, 9, 19f, 32f, 165f, 11f, 12);

    public static readonly CarRow Car41 = new(41, "Solace", 110000, 6000, 17f, 30f, 145f, 7f, 9, 20f, 33f, 175f, 11f, 12);
    public static readonly CarRow Car42 = new(42, "Brigand", 135000, 6000, 17.5f, 30f, 150f, 8f, 10, 20.5f, 33f, 180f, 12f, 13);
    public static readonly CarRow Car43 = new(43, "Tempest", 160000, 6500, 18f, 31f, 155f, 8f, 10, 21f, 34f, 185f, 12f, 13);

    public static readonly CarRow Car51 = new(51, "Zephyr", 200000, 8000, 19f, 32f, 165f, 8f, 11, 22f, 35f, 195f, 13f, 14);
    public static readonly CarRow Car52 = new(52, "Outrider", 240000, 8000, 19.5f, 32f, 170f, 9f, 11, 22.5f, 35f, 200f, 13f, 14);
    public static readonly CarRow Car53 = new(53, "Paragon", 280000, 9000, 20f, 33f, 175f, 9f, 12, 23f, 36f, 205f, 14f, 15);
}
