namespace Cradlewood.Game;
