namespace Quendo.Common.Network.Objects;

/// <summary>The HTTP method of a request.</summary>
public enum RequestMethod
{
    Get = 0,
    Post = 1,
    Head = 2,
    Put = 3,
    Delete = 4,
}

/// <summary>What the body of a request holds.</summary>
public enum ContentType
{
    None = 0,
    WwwForm = 1,
    Json = 2,
    Bundle = 3,
}

/// <summary>How a reply is decoded.</summary>
public enum ResponseType
{
    String = 0,
    Json = 1,
}
