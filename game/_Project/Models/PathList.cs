namespace Mireth.Project.Models;

/// <summary>The older version's garage: full paths of the saved pictures.</summary>
[Serializable]
public sealed class PathList
{
    public List<string> paths = new(9);
}
