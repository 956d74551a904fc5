/*
 * Plain counters kept as XML attributes; both start at 0.
 */
using System.Xml.Serialization;

[Serializable]
public class PlayerStat
{
    [XmlAttribute] public int races_before_buy_newcar;
    [XmlAttribute] public int friendRecordsBeaten;
}
