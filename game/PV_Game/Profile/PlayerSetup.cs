using System.Xml.Serialization;

/// <summary>Sound and control settings.</summary>
[Serializable]
public class PlayerSetup
{
    [XmlAttribute] public float music_volume = 1f;
    [XmlAttribute] public float effect_volume = 1f;

    /// <summary>0 tap steering, 1 swipe steering, 2 never chosen.</summary>
    [XmlAttribute] public int swipe_control = 2;
}
