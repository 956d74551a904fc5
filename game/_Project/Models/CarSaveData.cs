namespace Mireth.Project.Managers;

/// <summary>One saved vehicle: its picture and body-texture paths and the customizer's choices. Colours are "#RRGGBB".</summary>
[Serializable]
public sealed class CarSaveData
{
    public bool Obsolete;
    public string FilePath = string.Empty;
    public string BodyFilePath = string.Empty;
    public int CarType = -1;
    public string BaseColor = "#FFFFFF";
    public string PaintId = string.Empty;
    public string PaintColorA = "#444444";
    public string PaintColorB = "#BBBBBB";
    public string DecalId = string.Empty;
    public string DecalColorA = "#444444";
    public string DecalColorB = "#BBBBBB";
    public string NumberIdA = string.Empty;
    public string NumberIdB = string.Empty;
    public string NumberColor = "#000000";
    public string WheelColor = "#000000";
    public int CustomVehicleID = -1;
    public int CustomVehicleLeftNumPref = -1;
    public int CustomVehicleRightNumPref = -1;

    /// <summary>A separate record with the same values (every field is a value or a text).</summary>
    public CarSaveData Copy() => (CarSaveData)MemberwiseClone();

    /// <summary>A copy with other picture and body-texture paths (the stored form).</summary>
    internal CarSaveData WithPaths(string filePath, string bodyFilePath)
    {
        var copy = Copy();
        copy.FilePath = filePath;
        copy.BodyFilePath = bodyFilePath;
        return copy;
    }

    /// <summary>Text fields read back as none become empty, as the stored form writes them.</summary>
    internal void FillMissingTexts()
    {
        FilePath ??= string.Empty;
        BodyFilePath ??= string.Empty;
        BaseColor ??= string.Empty;
        PaintId ??= string.Empty;
        PaintColorA ??= string.Empty;
        PaintColorB ??= string.Empty;
        DecalId ??= string.Empty;
        DecalColorA ??= string.Empty;
        DecalColorB ??= string.Empty;
        NumberIdA ??= string.Empty;
        NumberIdB ??= string.Empty;
        NumberColor ??= string.Empty;
        WheelColor ??= string.Empty;
    }
}
