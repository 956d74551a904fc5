/// <summary>One car of the catalogue's editor data.</summary>
internal sealed record CarRow(
    int Id, string Name, int Price, int PaintjobPrice,
    float Acc, float Dec, float Top, float Turn, int Piston,
    float AccT, float DecT, float TopT, float TurnT, int PistonT);
