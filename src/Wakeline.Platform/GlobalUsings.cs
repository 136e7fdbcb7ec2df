// Namespaces nearly every file of this project uses.
global using System.Numerics;
global using Wakeline.Engine.Core;
global using Wakeline.Engine.Diagnostics;
global using Wakeline.Engine.Graphics;
global using Wakeline.Engine.UI;
global using Wakeline.Platform.Overlay;
