/*
 * Carries the garage hint state inside ProfileData; an attribute missing from the document keeps
 * the initialiser given here.
 */
using System.Xml.Serialization;

/// <summary>Garage tutorial hints.</summary>
[Serializable]
public class TutorialData
{
    [XmlAttribute] public int newCarID = -1;
    [XmlAttribute] public bool newCar;
    [XmlAttribute] public bool levelUp = true;
    [XmlAttribute] public int nextTuningPage = 1;
    [XmlAttribute] public bool nextTuning;

    /// <summary>
    /// A nil list becomes an empty one in ProfileXml.Repair.
    /// </summary>
    [XmlArray("SuccessTuningSwipe", IsNullable = true)]
    [XmlArrayItem("int")]
    public List<int>? successTuningSwipe = new();
}
