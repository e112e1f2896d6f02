// The main menu's canvas: every panel and button the menu reveals in turn, each object named after
// the menu's field that refers to it (the main buttons are "Play", "Controls" and "Exit"), the
// bindings of every button, and the wiring of the menu's fields.
using System.Numerics;
using Redod.Content.Menus;
using Redod.Engine.Core;
using Redod.Engine.Input;
using Redod.Engine.Interface;
using Redod.Engine.Rendering;
using Redod.Game;
using Redod.Game.Menus;

namespace Redod.Content.Scenes.Intro;

/// <summary>
/// Builds the main menu's canvas and hands back a MainMenu whose fields point at what was built.
/// Build makes the canvas, puts the MainMenu component on it and passes both to one helper per
/// screen; each helper creates its objects, stores them in the menu's fields and binds its buttons
/// to MainMenu methods by name. Most screens share the middle of the canvas, so they rely on the
/// menu switching objects on and off through those fields. An object the menu must show, hide or
/// relabel therefore needs its field set here.
/// </summary>
public static class IntroMenuBuilder
{
    /// <summary>
    /// Object names that are not taken from a menu field. The settings button is the one to watch:
    /// it is stored in settingsButton but its object is called "Ajustes", so a search by the
    /// field's name won't find it.
    /// </summary>
    public const string CanvasName = "MenuPrincipal";
    public const string MainButtonsName = "Principal";
    public const string TitleName = "Titulo";
    public const string StoreLinkName = "LinkPC";
    public const string SettingsButtonName = "Ajustes";

    /// <summary>The captions the scene gives in both languages.</summary>
    public static readonly MenuText ScenarioCaption = new("CHOOSE A PLACE", "ELIGE EL LUGAR");
    /// <summary>
    /// In each pair the English wording comes first and the Spanish second.
    /// </summary>
    public static readonly MenuText School = new("School", "Escuela");
    public static readonly MenuText Castle = new("Redod's Castle", "Castillo de Redod");
    public static readonly MenuText Teacher = new("The Teacher", "La Maestra");
    public static readonly MenuText NoEnemy = new("No enemy", "Sin enemigo");
    public static readonly MenuText Easy = new("Easy", "Fácil");
    public static readonly MenuText Hard = new("Hard", "Difícil");
    public static readonly MenuText StorePage = new("Store page", "Tienda");
    public static readonly MenuText Subtitle = new("Escape. Hide. Survive.", "Escapa. Escóndete. Sobrevive.");

    /// <summary>
    /// The component has to exist before the helpers run, since they write to its fields and bind
    /// buttons to it.
    /// </summary>
    public static MainMenu Build(int sortOrder)
    {
        var canvas = Ui.Canvas(CanvasName, sortOrder);
        var menu = canvas.GameObject.AddComponent<MainMenu>();
        // The backdrop is not a raycast target, so it doesn't catch the pointer itself.
        menu.fadeImg = Ui.Panel(canvas, nameof(MainMenu.fadeImg), MenuLooks.Backdrop, raycastTarget: false).GameObject;
        BuildMainButtons(canvas, menu);
        BuildLanguage(canvas, menu);
        BuildWarningAndLogo(canvas, menu);
        BuildCredits(canvas, menu);
        BuildChoices(canvas, menu);
        BuildStory(canvas, menu);
        return menu;
    }

    /// <summary>
    /// The main buttons form a column on the left, 82 units apart: 20, -62, -144, -226. A fifth
    /// would go at -308.
    /// </summary>
    private static void BuildMainButtons(Canvas canvas, MainMenu menu)
    {
        var root = Ui.Rect(canvas, MainButtonsName).Stretch();
        menu.rootMenu = root.GameObject;
        // The title, subtitle and store link are children of this one node, so switching demoTxt
        // off takes the three away together.
        var title = Ui.Rect(root, nameof(MainMenu.demoTxt)).Stretch();
        menu.demoTxt = title.GameObject;
        var big = MenuLooks.Text(title, TitleName, "REDOD", 150f, MenuLooks.Blood).Place(UiAnchor.Top, new Vector2(0f, -60f), new Vector2(1100f, 170f));
        big.Bold = true;
        big.WithOutline(new Color(0f, 0f, 0f, 0.95f), 3f);
        // Starts in English; the label component added next carries both languages.
        var subtitle = MenuLooks.Text(title, "Subtitulo", Subtitle.English, 28f, MenuLooks.Ash).Place(UiAnchor.Top, new Vector2(0f, -225f), new Vector2(900f, 40f));
        subtitle.GameObject.AddComponent<BilingualLabel>().menuText = Subtitle;
        MenuLooks.Button(title, StoreLinkName, StorePage, 24f).Place(UiAnchor.BottomRight, new Vector2(-30f, 30f), new Vector2(220f, 52f)).Bind(menu, nameof(MainMenu.LinkPC));

        // These fields keep the button's object, controlstxt included, despite its name. The
        // method is given through nameof, so renaming it in MainMenu without changing this line
        // stops the build.
        menu.playbtn = MainButton(root, ObjectNames.Play, MainMenuTexts.Play.English, 20f).Bind(menu, nameof(MainMenu.Jugar)).GameObject;
        menu.controlstxt = MainButton(root, ObjectNames.Controls, MainMenuTexts.Controls.English, -62f).Bind(menu, nameof(MainMenu.Controles)).GameObject;
        menu.settingsButton = MainButton(root, SettingsButtonName, SettingsTexts.Title.English, -144f).Bind(menu, nameof(MainMenu.OpenSettings)).GameObject;
        menu.exitbtn = MainButton(root, ObjectNames.Exit, MainMenuTexts.Exit.English, -226f).Bind(menu, nameof(MainMenu.Exit)).GameObject;
        // The main buttons wait for their timer: nothing of the menu shows before the language screen.
        menu.playbtn.SetActive(false);
        menu.exitbtn.SetActive(false);
    }

    /// <summary>
    /// Takes one plain string, unlike Choice, which takes a pair in both languages; only the name,
    /// caption and height differ between the main buttons.
    /// </summary>
    private static Button MainButton(Component parent, string name, string text, float y)
        => MenuLooks.Button(parent, name, text).Place(UiAnchor.Left, new Vector2(90f, y), MenuLooks.WideButton);

    /// <summary>
    /// The two buttons are 84 high and stand 100 apart, which leaves a gap of 16.
    /// </summary>
    private static void BuildLanguage(Canvas canvas, MainMenu menu)
    {
        // On the right, clear of the main buttons on the left, which may come up while they wait.
        menu.english = MenuLooks.Button(canvas, nameof(MainMenu.english), "English", 38f)
            .Place(UiAnchor.Right, new Vector2(-90f, 0f), new Vector2(320f, 84f)).Bind(menu, nameof(MainMenu.English)).GameObject;
        menu.spanish = MenuLooks.Button(canvas, nameof(MainMenu.spanish), "Español", 38f)
            .Place(UiAnchor.Right, new Vector2(-90f, -100f), new Vector2(320f, 84f)).Bind(menu, nameof(MainMenu.Spanish)).GameObject;
        // The caption goes with the English button, above the pair.
        MenuLooks.Text(menu.english.GetComponent<UiRect>()!, "Idioma", "LANGUAGE · IDIOMA", 32f, MenuLooks.Ash)
            .Place(UiAnchor.Top, new Vector2(0f, 60f), new Vector2(420f, 50f));
    }

    private static void BuildWarningAndLogo(Canvas canvas, MainMenu menu)
    {
        var warning = Ui.Rect(canvas, nameof(MainMenu.warning)).Stretch();
        menu.warning = warning.GameObject;
        // Created empty: the wording has to be set through warningTxt.
        menu.warningTxt = MenuLooks.Text(warning, nameof(MainMenu.warningTxt), "", 40f, MenuLooks.Bone).Place(UiAnchor.Center, Vector2.Zero, new Vector2(1000f, 420f));

        var logo = Ui.Rect(canvas, nameof(MainMenu.quiltormTitulo)).Stretch();
        menu.quiltormTitulo = logo.GameObject;
        var maker = MenuLooks.Text(logo, "Estudio", "THE REDOD DEVELOPERS", 64f, MenuLooks.Bone).Place(UiAnchor.Center, new Vector2(0f, 20f), new Vector2(1100f, 90f));
        maker.Bold = true;
        // A thin rule under the name: the text's box ends at 20 - 45 = -25 and the rule's top edge
        // is at -40 + 2 = -38.
        Ui.Image(logo, "Linea", MenuLooks.Blood).Place(UiAnchor.Center, new Vector2(0f, -40f), new Vector2(520f, 4f));
    }

    /// <summary>
    /// The shaded panel, the text and the back button are siblings on the canvas, so hiding one
    /// leaves the others; each has its own field. The text's box is 40 smaller than the panel both
    /// ways, a margin of 20 on each side.
    /// </summary>
    private static void BuildCredits(Canvas canvas, MainMenu menu)
    {
        menu.controlestexto1 = Ui.Image(canvas, nameof(MainMenu.controlestexto1), MenuLooks.PanelShade, raycastTarget: true)
            .Place(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(900f, 420f)).GameObject;
        var text = Ui.Rect(canvas, nameof(MainMenu.controlestexto2)).Place(UiAnchor.Center, new Vector2(0f, 40f), new Vector2(860f, 380f));
        menu.controlestexto2 = text.GameObject;
        menu.controlesTXT = MenuLooks.Text(text, nameof(MainMenu.controlesTXT), "", 34f, MenuLooks.Bone).Stretch();
        var back = MenuLooks.Button(canvas, nameof(MainMenu.regresarBtn), MainMenuTexts.Back.English)
            .Place(UiAnchor.Center, new Vector2(0f, -250f), new Vector2(300f, 68f)).Bind(menu, nameof(MainMenu.CerrarCreditos)).Escape();
        menu.regresarBtn = back.GameObject;
        // Keeps the button's caption apart from its object, so the text can be changed without
        // searching for it.
        menu.regresarTxt = MenuLooks.CaptionOf(back);
        back.GameObject.SetActive(false);
    }

    /// <summary>
    /// Three questions (place, enemy, difficulty) are laid over one another: each headline is at
    /// height 150 and each row of buttons at 0. Only one group can be shown at a time without
    /// overlap. Buttons are 340 wide and 400 apart, so 60 stays free between them, for the pair at
    /// -200 and 200 as for the rows of three.
    /// </summary>
    private static void BuildChoices(Canvas canvas, MainMenu menu)
    {
        var scenario = MenuLooks.Text(canvas, nameof(MainMenu.scenaGo), ScenarioCaption.English, 50f, MenuLooks.Bone).Place(UiAnchor.Center, new Vector2(0f, 150f), new Vector2(1000f, 80f));
        scenario.GameObject.AddComponent<BilingualLabel>().menuText = ScenarioCaption;
        menu.scenaGo = scenario.GameObject;
        menu.btnEscuela = Choice(canvas, nameof(MainMenu.btnEscuela), School, -200f, menu, nameof(MainMenu.EscenaEscuela));
        menu.btnRedodCastle = Choice(canvas, nameof(MainMenu.btnRedodCastle), Castle, 200f, menu, nameof(MainMenu.EscenaCastle));

        // enemigoTxt and enemigoElgo refer to the same object, the first to its text and the
        // second to the object to switch on or off. The difficulty headline is paired the same
        // way.
        menu.enemigoTxt = MenuLooks.Text(canvas, nameof(MainMenu.enemigoElgo), "", 50f, MenuLooks.Bone).Place(UiAnchor.Center, new Vector2(0f, 150f), new Vector2(1000f, 80f));
        menu.enemigoElgo = menu.enemigoTxt.GameObject;
        menu.btnRedod = Choice(canvas, nameof(MainMenu.btnRedod), new MenuText("Redod", "Redod"), -400f, menu, nameof(MainMenu.EnRedod));
        menu.btnTeacher = Choice(canvas, nameof(MainMenu.btnTeacher), Teacher, 0f, menu, nameof(MainMenu.EnTeacher));
        menu.btnNoEnemigo = Choice(canvas, nameof(MainMenu.btnNoEnemigo), NoEnemy, 400f, menu, nameof(MainMenu.NoEnemigo));

        menu.dificultadTxt = MenuLooks.Text(canvas, nameof(MainMenu.dificultadElgo), "", 50f, MenuLooks.Bone).Place(UiAnchor.Center, new Vector2(0f, 150f), new Vector2(1000f, 80f));
        menu.dificultadElgo = menu.dificultadTxt.GameObject;
        menu.btnFacil = Choice(canvas, nameof(MainMenu.btnFacil), Easy, -400f, menu, nameof(MainMenu.DifFacil));
        menu.btnNormal = Choice(canvas, nameof(MainMenu.btnNormal), new MenuText("Normal", "Normal"), 0f, menu, nameof(MainMenu.DifNormal));
        menu.btnDificil = Choice(canvas, nameof(MainMenu.btnDificil), Hard, 400f, menu, nameof(MainMenu.DifDificil));

        // Runs last because it reads the fields filled above; an entry still null would throw. A
        // new choice must be added to this list too, or it starts out visible on top of the
        // others.
        foreach (var hidden in new[] { menu.scenaGo, menu.btnEscuela, menu.btnRedodCastle, menu.enemigoElgo, menu.btnRedod, menu.btnTeacher, menu.btnNoEnemigo, menu.dificultadElgo, menu.btnFacil, menu.btnNormal, menu.btnDificil })
        {
            hidden.SetActive(false);
        }
    }

    /// <summary>
    /// The name is that of the menu field the caller assigns, and method that of the MainMenu
    /// method a press runs.
    /// </summary>
    private static GameObject Choice(Canvas canvas, string name, MenuText text, float x, MainMenu menu, string method)
        => MenuLooks.Button(canvas, name, text, 36f).Place(UiAnchor.Center, new Vector2(x, 0f), new Vector2(340f, 100f)).Bind(menu, method).GameObject;

    /// <summary>
    /// The continue button is a child of the canvas and not of the story panel, so hiding introtxt
    /// does not hide it.
    /// </summary>
    private static void BuildStory(Canvas canvas, MainMenu menu)
    {
        var story = Ui.Image(canvas, nameof(MainMenu.introtxt), MenuLooks.PanelShade, raycastTarget: true).Place(UiAnchor.Center, new Vector2(0f, 50f), new Vector2(1160f, 560f));
        menu.introtxt = story.GameObject;
        menu.monologoTxt = MenuLooks.Text(story, nameof(MainMenu.monologoTxt), "", 27f, MenuLooks.Bone, TextAlign.TopLeft).Stretch(36f, 28f, 36f, 28f);
        // An empty node with no text of its own. Don't confuse it with continuarTXT, set below,
        // which is the continue button's caption.
        menu.continuartxt = Ui.Rect(canvas, nameof(MainMenu.continuartxt)).GameObject;
        // A click, the space bar and the gamepad's Start button lead to the same method,
        // ContinuarEventos.
        var skip = MenuLooks.Button(canvas, nameof(MainMenu.continuarBtn), MainMenuTexts.Continuar.English)
            .Place(UiAnchor.BottomRight, new Vector2(-50f, 40f), new Vector2(280f, 70f)).Bind(menu, nameof(MainMenu.ContinuarEventos))
            .Shortcut(Key.Space).Shortcut(GamepadButton.Start);
        menu.continuarBtn = skip.GameObject;
        menu.continuarTXT = MenuLooks.CaptionOf(skip);
    }
}
