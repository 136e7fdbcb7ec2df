using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Routing;

namespace Wakeline.Services.Routes;

/// <summary>Every route of ours only reads, so a HEAD is as welcome as a GET.</summary>
static class ReadRoutes
{
    static readonly string[] GetAndHead = ["GET", "HEAD"];

    public static void AlsoAnswerHead(EndpointBuilder endpoint)
    {
        for (int i = 0; i < endpoint.Metadata.Count; i++)
            if (endpoint.Metadata[i] is HttpMethodMetadata { HttpMethods: ["GET"] })
                endpoint.Metadata[i] = new HttpMethodMetadata(GetAndHead);
    }
}
