// The strings by which the game's components find one another in the scenes: tags, object names,
// scene names and the one persisted key. Written once here so nobody mistypes them.
namespace Redod.Game;

/// <summary>Tags the game's code looks objects up by or compares contacts against.</summary>
public static class Tags
{
    public const string Master = "Master";
    public const string Player = "Player";
    public const string MainCamera = "MainCamera";
    public const string CamHolder = "CamHolder";
    public const string EM = "EM";
    public const string Conejo = "Conejo";
    public const string Boss = "Boss";
    public const string Helicoptero = "Helicoptero";
    public const string PuntoPatrullaje = "PuntoPatrullaje";
    public const string PPSalon = "PPSalon";
    public const string Casillero = "Casillero";
    public const string Cajon = "Cajon";
    public const string Objeto = "Objeto";
    public const string Tabla = "Tabla";
    public const string Nino = "Nino";
    public const string Anuncio = "Anuncio";
    public const string Mina = "Mina";
    public const string Suelo = "Suelo";
    public const string Laser = "Laser";
    public const string ObjPeligroso = "Obj_Peligroso";
    public const string Sculter = "Sculter";
}

/// <summary>Names of the objects the code finds by name, and the names it gives to spawned copies.</summary>
public static class ObjectNames
{
    public const string MasterObj = "MasterOBJ";
    public const string EscenaManager = "EscenaManager";
    public const string MenuController = "MenuController";
    public const string FPSPlayer = "FPSPlayer";
    public const string FadeManager = "FadeManager";
    public const string InicioCarga = "InicioCarga";
    public const string CamHolder = "CamHolder";
    public const string Bus = "Bus";
    public const string Play = "Play";
    public const string Controls = "Controls";
    public const string Exit = "Exit";
    public const string BtnMina = "btnMina";
    public const string Nino1 = "Nino1";
    public const string Nino2 = "Nino2";
    public const string Nino3 = "Nino3";
    public const string Redod = "Redod";
    public const string Redod2 = "Redod2";
    public const string Redod3 = "Redod3";
    public const string Teacher = "Teacher";
    public const string Teacher2 = "Teacher2";
    public const string ESMuerte = "ESMuerte";
    public const string Helicoptero = "Helicoptero";
    public const string PP7 = "PP7";
    public const string RedodCol = "RedodCol";
    public const string LasersVerdes = "Lasers_Verdes";
    public const string LasersRojos = "Lasers_Rojos";
    public const string Puerta12Obj = "Puerta12Obj";
    public const string CamaraVigilancia = "Camara_Vigilancia";
    public const string MenuAjustes = "MenuAjustes";
}

/// <summary>The scenes of the game, by the names the loader uses.</summary>
public static class SceneNames
{
    public const string Intro = "Intro";
    public const string Escuela = "Escuela";
    public const string RedodPlace = "RedodPlace";
}

/// <summary>Keys of the persisted settings: the school's ending flag and the player's settings.</summary>
public static class PrefKeys
{
    public const string Terminado = "Terminado";

    /// <summary>Music volume, percent.</summary>
    public const string VolumenMusica = "Ajustes.VolumenMusica";

    /// <summary>Sound-effect volume, percent.</summary>
    public const string VolumenEfectos = "Ajustes.VolumenEfectos";

    /// <summary>Look sensitivity, percent of the host's own.</summary>
    public const string Sensibilidad = "Ajustes.Sensibilidad";

    /// <summary>1: looking up looks down.</summary>
    public const string InvertirVista = "Ajustes.InvertirVista";

    /// <summary>1: full screen.</summary>
    public const string PantallaCompleta = "Ajustes.PantallaCompleta";

    /// <summary>1: adverts on (the default), 0: off.</summary>
    public const string Anuncios = "Ajustes.Anuncios";

    /// <summary>Brightness, percent: 100 leaves the picture as drawn.</summary>
    public const string Brillo = "Ajustes.Brillo";

    /// <summary>The player's field of view, degrees.</summary>
    public const string CampoDeVision = "Ajustes.CampoDeVision";

    /// <summary>The 3D scene's resolution, percent of the window's.</summary>
    public const string EscalaRender = "Ajustes.EscalaRender";

    /// <summary>The picture's finishing: 0 off, 1 reduced, 2 full (the default).</summary>
    public const string Effects = "Ajustes.Efectos";
    /// <summary>The frame rate: which of the offered caps (PlayerSettings.FrameRates), by its place in the list.</summary>
    public const string Fotogramas = "Ajustes.Fotogramas";

    /// <summary>Whether the 3D scene's resolution follows the frame rate (0 off, 1 on).</summary>
    public const string EscalaAutomatica = "Ajustes.EscalaAutomatica";

    /// <summary>The subtitle line's size, percent.</summary>
    public const string TamanoSubtitulos = "Ajustes.TamanoSubtitulos";

    /// <summary>The key of a keyboard action (the key's number), one key per action: "Ajustes.Tecla.Use".</summary>
    public static string Tecla(Redod.Engine.Input.KeyAction action) => $"Ajustes.Tecla.{action}";
}
