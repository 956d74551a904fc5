namespace Mireth.Tolvane.Net;

/// <summary>How an answer is read.</summary>
public enum AcceptType
{
    DontCare = 0,
    ApplicationJson = 1,
    ApplicationXml = 2,
    ImagePng = 3,
    ImageJpg = 4,
}
