namespace Mireth.Tolvane.Net;

public enum HttpMethod
{
    Get = 0,
    Post = 1,
    Put = 2,
    Create = 3,
    Delete = 4,
    Head = 5,
    /// <summary>GET for a query-string request, POST for anything with a body.</summary>
    Inferred = 6,
}
