// Namespaces nearly every test file uses.
global using System.Numerics;
global using Wakeline.Engine.Core;
global using Wakeline.Engine.Diagnostics;
global using Wakeline.Engine.Graphics;
global using Wakeline.Engine.Rendering;
global using Wakeline.Engine.Storage;
global using Wakeline.Engine.UI;
global using Wakeline.Game.Audio;
global using Wakeline.Game.Core;
global using Wakeline.Game.Race;
global using Wakeline.Game.UI;
