namespace Mireth.Tolvane.Net;

/// <summary>How a request's body is built.</summary>
public enum ContentType
{
    QueryString = 0,
    FormUrlEncoded = 1,
    MultipartFormData = 2,
    ImagePng = 3,
    ImageJpg = 4,
    ApplicationJson = 5,
    ApplicationXml = 6,
}
