namespace Wakeline.Tests.Engine.Core;

/// <summary>The same kind of controller without the mark: nobody publishes it.</summary>
public sealed class PlainLookout : Component;
