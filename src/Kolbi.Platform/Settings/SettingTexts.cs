namespace Kolbi.Platform;

/// <summary>What the program says about its settings before the window opens, in the three languages of the app.</summary>
internal abstract class SettingTexts
{
    public const string Thai = "Thai";
    public const string English = "English";
    public const string Japanese = "Japanese";

    public abstract string CannotStart { get; }

    public abstract string Usage { get; }

    public abstract string Sources { get; }

    public abstract string HelpLine { get; }

    public static SettingTexts Of(string language) => language switch
    {
        Thai => new ThaiTexts(),
        Japanese => new JapaneseTexts(),
        _ => new EnglishTexts(),
    };

    public abstract string NotASetting(string argument);

    public abstract string Unknown(string name);

    public abstract string Missing(string name);

    public abstract string AlreadyRunning(string folder);

    public abstract string CannotWrite(string folder);

    public string Wrong(Setting setting, string value) => Wrong(setting.Name, value, Allowed(setting.Kind));

    protected abstract string Wrong(string name, string value, string allowed);

    protected abstract string Allowed(SettingKind kind);

    private sealed class EnglishTexts : SettingTexts
    {
        public override string CannotStart => "Kolbi cannot start";

        public override string Usage => "Usage: Kolbi [--NAME VALUE]…";

        public override string Sources =>
            "A setting can also stand in appsettings.json beside the program, or in a variable such as KOLBI_Ai__Model for Ai:Model; the command line wins.";

        public override string HelpLine => "shows this list and ends";

        public override string NotASetting(string argument) =>
            $"Kolbi cannot start: \"{argument}\" is not a setting. Give settings as --NAME VALUE; Kolbi --help lists them.";

        public override string Unknown(string name) =>
            $"Kolbi cannot start: there is no setting called {name}. Kolbi --help lists them.";

        public override string Missing(string name) => $"Kolbi cannot start: the setting {name} was given no value.";

        public override string AlreadyRunning(string folder) => $"Kolbi is already running with the data folder '{folder}'.";

        public override string CannotWrite(string folder) =>
            $"Kolbi cannot start: it can't save in {folder}, so make sure that folder exists and can be written to.";

        protected override string Wrong(string name, string value, string allowed) =>
            $"Kolbi cannot start: the setting {name} is \"{value}\", but it must be {allowed}.";

        protected override string Allowed(SettingKind kind) => kind switch
        {
            SettingKind.Switch => "true or false",
            SettingKind.WebAddress => "a web address that starts with http:// or https://",
            SettingKind.Host => "a host name, or a name and a port such as example.org:8443",
            _ => "a version number such as 1.4.2",
        };
    }

    private sealed class ThaiTexts : SettingTexts
    {
        public override string CannotStart => "Kolbi เริ่มทำงานไม่ได้";

        public override string Usage => "วิธีใช้: Kolbi [--ชื่อ ค่า]…";

        public override string Sources =>
            "ใส่การตั้งค่าไว้ใน appsettings.json ข้างตัวโปรแกรม หรือในตัวแปรอย่าง KOLBI_Ai__Model สำหรับ Ai:Model ก็ได้ ถ้าซ้ำกันจะใช้ค่าจากบรรทัดคำสั่ง";

        public override string HelpLine => "แสดงรายการนี้แล้วจบการทำงาน";

        public override string NotASetting(string argument) =>
            $"Kolbi เริ่มทำงานไม่ได้: \"{argument}\" ไม่ใช่การตั้งค่า ให้เขียนเป็น --ชื่อ ค่า ดูรายการทั้งหมดได้ด้วย Kolbi --help";

        public override string Unknown(string name) =>
            $"Kolbi เริ่มทำงานไม่ได้: ไม่มีการตั้งค่าชื่อ {name} ดูรายการทั้งหมดได้ด้วย Kolbi --help";

        public override string Missing(string name) => $"Kolbi เริ่มทำงานไม่ได้: การตั้งค่า {name} ยังไม่ได้ใส่ค่า";

        public override string AlreadyRunning(string folder) => $"Kolbi เปิดอยู่แล้วโดยใช้โฟลเดอร์ข้อมูล '{folder}'";

        public override string CannotWrite(string folder) =>
            $"Kolbi เริ่มทำงานไม่ได้: บันทึกลงใน {folder} ไม่ได้ ตรวจสอบว่ามีโฟลเดอร์นี้และเขียนได้";

        protected override string Wrong(string name, string value, string allowed) =>
            $"Kolbi เริ่มทำงานไม่ได้: การตั้งค่า {name} เป็น \"{value}\" แต่ต้องเป็น{allowed}";

        protected override string Allowed(SettingKind kind) => kind switch
        {
            SettingKind.Switch => " true หรือ false",
            SettingKind.WebAddress => "ที่อยู่เว็บที่ขึ้นต้นด้วย http:// หรือ https://",
            SettingKind.Host => "ชื่อโฮสต์ หรือชื่อกับพอร์ต เช่น example.org:8443",
            _ => "หมายเลขเวอร์ชัน เช่น 1.4.2",
        };
    }

    private sealed class JapaneseTexts : SettingTexts
    {
        public override string CannotStart => "Kolbiを起動できません";

        public override string Usage => "使い方: Kolbi [--名前 値]…";

        public override string Sources =>
            "設定はプログラムと同じ場所の appsettings.json や、環境変数（Ai:Model なら KOLBI_Ai__Model）にも書けます。重なったときはコマンドラインが優先されます。";

        public override string HelpLine => "この一覧を表示して終了します";

        public override string NotASetting(string argument) =>
            $"Kolbiを起動できません：「{argument}」は設定ではありません。--名前 値 の形で指定してください。一覧は Kolbi --help で表示できます。";

        public override string Unknown(string name) =>
            $"Kolbiを起動できません：{name} という設定はありません。一覧は Kolbi --help で表示できます。";

        public override string Missing(string name) => $"Kolbiを起動できません：設定 {name} に値がありません。";

        public override string AlreadyRunning(string folder) => $"Kolbiはデータフォルダー「{folder}」ですでに起動しています。";

        public override string CannotWrite(string folder) =>
            $"Kolbiを起動できません：{folder} に保存できません。フォルダーがあって書き込めるかを確かめてください。";

        protected override string Wrong(string name, string value, string allowed) =>
            $"Kolbiを起動できません：設定 {name} の値「{value}」は使えません。{allowed}を指定してください。";

        protected override string Allowed(SettingKind kind) => kind switch
        {
            SettingKind.Switch => "「true」か「false」",
            SettingKind.WebAddress => "http:// または https:// で始まるウェブアドレス",
            SettingKind.Host => "ホスト名、またはホスト名とポート（例：example.org:8443）",
            _ => "バージョン番号（例：1.4.2）",
        };
    }
}
