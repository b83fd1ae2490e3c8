// The game's namespaces, shared by every project that stands on it.
global using Brindle.MapGen;
global using Brindle.Simulation;
global using Brindle.Audio;
global using Brindle.Data;
global using Brindle.Core;
global using Brindle.Core.DataStructures;
global using Brindle.Interfaces;
global using Brindle.UI.Match;
global using Brindle.Utils;
global using Brindle.Map;
global using Brindle.Localisation;
global using Brindle.UI.Data;
global using Brindle.UI.FasterUI;
global using Brindle.UI.Shell;
global using Brindle.Services;
global using UserData;
global using Brindle.Tutorial;
