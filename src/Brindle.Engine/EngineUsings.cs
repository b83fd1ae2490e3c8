// The engine's namespaces, shared by every project that stands on it.
global using System.Numerics;
global using Brindle.Engine.Assets;
global using Brindle.Engine.Audio;
global using Brindle.Engine.Canvas;
global using Brindle.Engine.Hosting;
global using Brindle.Engine.Input;
global using Brindle.Engine.Jobs;
global using Brindle.Engine.Maths;
global using Brindle.Engine.Scene;
global using Brindle.Engine.Storage;
global using Brindle.Engine.Text;
global using Brindle.Engine.Timing;
global using Brindle.Engine.Animation;
global using Brindle.Engine.Graphics;
