namespace Wakeline.Engine.Web;

/// <summary>What a request does with the body it receives.</summary>
internal enum WebRequestKind
{
    Get,
    Download,
    Texture,
}
