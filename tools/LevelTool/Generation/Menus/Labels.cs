/*
 * Gives the menus one fixed lookup from an English label to its translated texts. The English text
 * is itself the key, so it is not repeated among the values; each value is an array read by
 * position, where the position alone says which language an entry belongs to. The table is built
 * once, when the class is first initialised, and has no logic of its own. MenuCanvas writes
 * several of these keys as the text of its labels and buttons, so a key and the text used there
 * have to change together.
 */
namespace Pinworks.LevelTool.Generation.Menus;

/// <summary>The menus' English labels and their translations: Chinese, Korean, Vietnamese, Thai,
/// Spanish, Portuguese, Japanese, French and Russian, in the order of the labels' language keys.</summary>
public static class Labels
{
    /// <summary>
    /// Each row holds nine entries in the same order, from index 0 for Chinese to index 8 for
    /// Russian: Of["NEXT"][3] is the Thai text and Of["NEXT"][8] is "ДАЛЕЕ". Leaving one out of a
    /// row would shift the later languages by one place without a compile error, and a new language
    /// needs an entry at the same index in each row. Keys match by exact characters, including case
    /// and punctuation, so "Pin unlock" is found but "PIN UNLOCK" is not, and indexing with an
    /// absent key throws KeyNotFoundException. A key written twice here would not fail either: the
    /// later row would replace the earlier. The readonly modifier fixes only the reference; the
    /// dictionary and its arrays can still be changed by a caller.
    /// </summary>
    public static readonly Dictionary<string, string[]> Of = new()
    {
        ["NEXT"] = ["下一关", "다음", "TIẾP", "ถัดไป", "SIGUIENTE", "PRÓXIMO", "次へ", "SUIVANT", "ДАЛЕЕ"],
        ["RETRY"] = ["重试", "다시", "CHƠI LẠI", "ลองใหม่", "REINTENTAR", "REPETIR", "リトライ", "REJOUER", "ЗАНОВО"],
        ["SKIP LEVEL"] = ["跳过关卡", "건너뛰기", "BỎ QUA", "ข้ามด่าน", "SALTAR NIVEL", "PULAR NÍVEL", "スキップ", "PASSER", "ПРОПУСТИТЬ"],
        ["HINT"] = ["提示", "힌트", "GỢI Ý", "คำใบ้", "PISTA", "DICA", "ヒント", "INDICE", "ПОДСКАЗКА"],
        ["FAILED"] = ["失败", "실패", "THẤT BẠI", "ล้มเหลว", "FALLASTE", "FALHOU", "失敗", "ÉCHEC", "ПРОВАЛ"],
        ["So close! Try again?"] = ["就一点点！再来一次？", "다시 해요!", "Suýt nữa! Thử lại nhé?", "เกือบแล้ว! ลองอีกครั้งไหม?", "¡Casi! ¿Otra vez?", "Quase! Tentar de novo?", "おしい！もう一度？", "Presque ! On réessaie ?", "Почти! Ещё раз?"],
        ["LEVEL COMPLETE"] = ["关卡完成", "레벨 성공!", "HOÀN THÀNH", "ผ่านด่าน", "NIVEL COMPLETADO", "NÍVEL CONCLUÍDO", "レベルクリア", "NIVEAU TERMINÉ", "УРОВЕНЬ ПРОЙДЕН"],
        ["Pin unlock"] = ["解锁新插针", "핀 잠금 해제", "Mở khóa ghim", "ปลดล็อกหมุด", "Desbloquear pin", "Desbloquear pino", "ピン解放", "Déblocage de l'épingle", "Открытие булавки"],
        ["UNLOCKED"] = ["已解锁", "잠금 해제", "ĐÃ MỞ", "ปลดล็อกแล้ว", "DESBLOQUEADO", "DESBLOQUEADO", "解放", "DÉBLOQUÉ", "ОТКРЫТО"],
        ["SETTINGS"] = ["设置", "설정", "CÀI ĐẶT", "ตั้งค่า", "AJUSTES", "AJUSTES", "設定", "RÉGLAGES", "НАСТРОЙКИ"],
        ["SOUND"] = ["声音", "소리", "ÂM THANH", "เสียง", "SONIDO", "SOM", "サウンド", "SON", "ЗВУК"],
        ["VIBRATION"] = ["振动", "진동", "RUNG", "การสั่น", "VIBRACIÓN", "VIBRAÇÃO", "振動", "VIBRATION", "ВИБРАЦИЯ"],
        ["PRIVACY POLICY"] = ["隐私政策", "개인정보 처리방침", "BẢO MẬT", "ความเป็นส่วนตัว", "PRIVACIDAD", "PRIVACIDADE", "プライバシー", "CONFIDENTIALITÉ", "КОНФИДЕНЦИАЛЬНОСТЬ"],
        ["SPIN"] = ["转动", "돌리기", "QUAY", "หมุน", "GIRAR", "GIRAR", "回す", "TOURNER", "КРУТИТЬ"],
        ["LUCKY SPIN"] = ["转盘", "룰렛", "VÒNG QUAY", "วงล้อนำโชค", "RULETA", "ROLETA", "ラッキースピン", "ROUE CHANCEUSE", "КОЛЕСО УДАЧИ"],
        ["NEW PRIZE!"] = ["新奖励！", "새 보상!", "QUÀ MỚI!", "รางวัลใหม่!", "¡PREMIO!", "PRÊMIO!", "ごほうび！", "CADEAU !", "НОВЫЙ ПРИЗ!"],
        ["CLAIM"] = ["领取", "받기", "NHẬN", "รับ", "RECLAMAR", "PEGAR", "受け取る", "RÉCUPÉRER", "ЗАБРАТЬ"],
        ["LATER"] = ["以后", "다음에", "ĐỂ SAU", "ภายหลัง", "MÁS TARDE", "DEPOIS", "あとで", "PLUS TARD", "ПОЗЖЕ"],
        ["NO THANKS"] = ["不用了", "아니요", "KHÔNG", "ไม่เป็นไร", "NO, GRACIAS", "NÃO, OBRIGADO", "いいえ", "NON MERCI", "НЕТ, СПАСИБО"],
        ["RATE US"] = ["给我们评分", "평가해 주세요", "ĐÁNH GIÁ", "ให้คะแนน", "CALIFÍCANOS", "AVALIE-NOS", "評価する", "NOTEZ-NOUS", "ОЦЕНИТЕ НАС"],
        ["NEW SKIN"] = ["新皮肤", "새 스킨", "SKIN MỚI", "สกินใหม่", "NUEVO ASPECTO", "NOVA SKIN", "新スキン", "NOUVEAU LOOK", "НОВЫЙ ОБРАЗ"],
        ["NEW PIN"] = ["新插针", "새 핀", "GHIM MỚI", "หมุดใหม่", "NUEVO PIN", "NOVO PINO", "新ピン", "NOUVELLE ÉPINGLE", "НОВАЯ БУЛАВКА"],
        ["DAILY REWARD"] = ["每日奖励", "일일 보상", "QUÀ HÀNG NGÀY", "รางวัลรายวัน", "PREMIO DIARIO", "PRÊMIO DIÁRIO", "デイリー報酬", "CADEAU DU JOUR", "ЕЖЕДНЕВНЫЙ ПРИЗ"],
        ["LEVELS"] = ["关卡", "레벨", "MÀN CHƠI", "ด่าน", "NIVELES", "NÍVEIS", "レベル", "NIVEAUX", "УРОВНИ"],
        ["EQUIP"] = ["装备", "캐릭터", "TRANG BỊ", "อุปกรณ์", "Equipo", "Equipamento", "装備", "Équipement", "ОБОРУДОВАНИЕ"],
        ["SKINS"] = ["皮肤", "스킨", "SKIN", "สกิน", "ASPECTOS", "SKINS", "スキン", "LOOKS", "ОБРАЗЫ"],
        ["PINS"] = ["插针", "핀", "GHIM", "หมุด", "PINES", "PINOS", "ピン", "ÉPINGLES", "БУЛАВКИ"],
        ["SHOP"] = ["商店", "상점", "CỬA HÀNG", "ร้านค้า", "TIENDA", "LOJA", "ショップ", "BOUTIQUE", "МАГАЗИН"],
        ["ACHIEVE"] = ["成就", "업적", "THÀNH TÍCH", "ความสำเร็จ", "LOGROS", "CONQUISTAS", "実績", "SUCCÈS", "ДОСТИЖЕНИЯ"],
        ["SPECIAL"] = ["特别", "스페셜", "ĐẶC BIỆT", "พิเศษ", "ESPECIAL", "ESPECIAL", "スペシャル", "SPÉCIAL", "ОСОБЫЕ"],
        ["BUY"] = ["购买", "구매", "MUA", "ซื้อ", "COMPRAR", "COMPRAR", "購入", "ACHETER", "КУПИТЬ"],
        ["UNLOCK RANDOM"] = ["随机解锁", "랜덤 잠금 해제", "MỞ KHÓA NGẪU NHIÊN", "ปลดล็อคโดยสุ่ม", "DESBLOQUEO ALEATORIO", "DESBLOQUEAR", "ランダム解除", "AU HASARD", "СЛУЧАЙНО"],
        ["FREE"] = ["免费", "무료", "MIỄN PHÍ", "ฟรี", "GRATIS", "GRÁTIS", "無料", "GRATUIT", "БЕСПЛАТНО"],
        ["CONTINUE"] = ["继续", "계속", "TIẾP TỤC", "ดำเนินการต่อ", "CONTINUAR", "CONTINUAR", "続ける", "CONTINUER", "ПРОДОЛЖИТЬ"],
    };
}
